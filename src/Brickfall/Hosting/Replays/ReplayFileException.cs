namespace Brickfall.Hosting.Replays;

/// <summary>A replay file that cannot be read or played: its message says which file and what is wrong with it.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
