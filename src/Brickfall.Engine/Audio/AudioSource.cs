using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Audio;

/// <summary>A source that plays audio clips once or looped, with volume, pitch and mute.</summary>
public sealed class AudioSource : Behaviour
{
    private IAudioBackend? _backend;
    private RecordingAudioBackend? _silent;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;

    /// <summary>Loudness from 0 to 1, multiplied by a one-shot's volume scale.</summary>
    public float Volume = 1f;

    /// <summary>Playback speed; 1 plays the clip as recorded, 2 an octave higher and twice as fast.</summary>
    public float Pitch = 1f;

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute;

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop;

    /// <summary>Play the clip whenever the source becomes active.</summary>
    public bool PlayOnAwake;

    /// <summary>
    /// The output this source plays through: its own if given one, else its engine's; a source in no scene of a
    /// running engine plays silently.
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend ?? (HasRuntime ? Runtime.Audio : _silent ??= new RecordingAudioBackend());
        set => _backend = value;
    }

    public bool IsPlaying => Backend.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/>, looped when <see cref="Loop"/> is set, in place of what <see cref="Play"/> played before.</summary>
    public void Play()
    {
        if (Clip is null) return;
        Backend.Play(this);
    }

    /// <summary>Plays a clip once, overlapping whatever the source is playing; a missing clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null) return;
        Backend.PlayOneShot(this, oneShotClip, volumeScale);
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop() => Backend.Stop(this);

    protected override void OnBecameActive()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnBecameInactive() => Stop();
}
