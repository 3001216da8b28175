namespace Brickfall.Engine.Audio;

/// <summary>
/// One play a <see cref="RecordingAudioBackend"/> started: the clip, the source, the one-shot's volume scale, the
/// source's volume, pitch and mute when it started, whether it loops, and the audio clock at its start.
/// </summary>
public readonly record struct AudioPlayRecord(
    AudioSource Source,
    AudioClip Clip,
    float VolumeScale,
    float Volume,
    float Pitch,
    bool Muted,
    bool Looped,
    double DspTime)
{
    /// <summary>The loudness it sounds at: the source's volume times the volume scale, or 0 when muted.</summary>
    public float EffectiveVolume => Muted ? 0f : Volume * VolumeScale;
}
