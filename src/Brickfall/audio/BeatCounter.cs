namespace Brickfall.Audio;

/// <summary>Counts the beats of a note value at a tempo from the audio output clock.</summary>
public sealed class BeatCounter
{
}
