namespace Brickfall.Audio;

/// <summary>Counts the steps of a rhythm pattern from the audio output clock.</summary>
public sealed class PatternCounter
{
}
