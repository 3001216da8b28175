using Brickfall.Hosting.Replays;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>A replay to play in a run: the file it came from and what it holds.</summary>
internal sealed record ReplayRequest(string Name, Replay Replay);
