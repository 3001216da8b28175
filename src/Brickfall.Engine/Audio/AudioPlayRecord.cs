namespace Brickfall.Engine.Audio;

/// <summary>
/// One play a <see cref="RecordingAudioBackend"/> started: the clip, the source, the one-shot's volume scale, the
/// source's volume, pitch and mute when it started, whether it loops, and the audio clock at its start.
/// </summary>
public readonly record struct AudioPlayRecord(
    AudioSource source,
    AudioClip clip,
    float volumeScale,
    float volume,
    float pitch,
    bool muted,
    bool looped,
    double dspTime)
{
    /// <summary>The loudness it sounds at: the source's volume times the volume scale, or 0 when muted.</summary>
    public float effectiveVolume => muted ? 0f : volume * volumeScale;
}
