namespace Brickfall.Audio.Beat;

/// <summary>The beat event a <see cref="BeatEventLamp"/> follows.</summary>
public enum BeatLampKind
{
    OnBeat = 0,
    OffBeat = 1,
    Pattern = 2,
}
