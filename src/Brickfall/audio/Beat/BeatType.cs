namespace Brickfall.Audio.Beat;

/// <summary>The kind of event a beat counter raises, each a one-frame flag of the audio context.</summary>
public enum BeatType
{
    OffBeat = 0,
    OnBeat = 1,
    UpBeat = 2,
    DownBeat = 3,
}
