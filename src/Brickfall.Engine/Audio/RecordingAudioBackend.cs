namespace Brickfall.Engine.Audio;

/// <summary>
/// A silent audio output for tests and the headless host: it records every play with the settings it started
/// with, and its clock moves only when told to.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlayRecord> _plays = [];
    private readonly List<Request> _pending = [];
    private readonly List<Voice> _voices = [];

    /// <summary>The audio clock in seconds; set it, or move it with <see cref="AdvanceClock"/>.</summary>
    public double dspTime { get; set; }

    /// <summary>Every play started so far, in order.</summary>
    public IReadOnlyList<AudioPlayRecord> plays => _plays;

    public void AdvanceClock(double seconds)
    {
        if (seconds > 0) dspTime += seconds;
    }

    public void ClearRecords() => _plays.Clear();

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        _pending.Add(new Request(source, clip, volumeScale, isMain: false));

    public void Play(AudioSource source)
    {
        if (source.clip is null) return;
        _pending.RemoveAll(request => request.source == source && request.isMain);
        _voices.RemoveAll(voice => voice.source == source && voice.isMain);
        _pending.Add(new Request(source, source.clip, 1f, isMain: true));
    }

    public void Stop(AudioSource source)
    {
        _pending.RemoveAll(request => request.source == source);
        _voices.RemoveAll(voice => voice.source == source);
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (var request in _pending)
        {
            if (request.source == source) return true;
        }
        foreach (var voice in _voices)
        {
            if (voice.source == source && IsSounding(voice)) return true;
        }
        return false;
    }

    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!IsSounding(_voices[i])) _voices.RemoveAt(i);
        }
        foreach (var request in _pending)
        {
            var source = request.source;
            var looped = request.isMain && source.loop;
            _plays.Add(new AudioPlayRecord(source, request.clip, request.volumeScale, source.volume, source.pitch, source.mute, looped, dspTime));
            _voices.Add(new Voice(source, request.clip, request.isMain, looped, dspTime, source.pitch));
        }
        _pending.Clear();
    }

    private bool IsSounding(in Voice voice)
    {
        if (voice.looped) return true;
        if (voice.pitch <= 0f) return true;
        return dspTime < voice.start + voice.clip.length / voice.pitch;
    }

    private readonly record struct Request(AudioSource source, AudioClip clip, float volumeScale, bool isMain);

    private readonly record struct Voice(AudioSource source, AudioClip clip, bool isMain, bool looped, double start, float pitch);
}
