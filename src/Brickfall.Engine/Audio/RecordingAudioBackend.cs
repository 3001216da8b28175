namespace Brickfall.Engine.Audio;

/// <summary>
/// A silent audio output for tests and the headless host: it records every play with the settings it started
/// with, and its clock moves only when told to.
/// </summary>
/// <remarks>
/// Like a mixer it sounds at most <see cref="MaxOneShotVoices"/> one-shots at once, the oldest giving way to a new
/// one; on a clock that never moves a one-shot would otherwise sound, and be kept, for ever.
/// </remarks>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>The most one-shots sounding at once.</summary>
    public const int MaxOneShotVoices = 32;

    private readonly List<AudioPlayRecord> _plays = [];
    private readonly AudioRequests _pending = new();

    // Room from the start for every one-shot it sounds at once and as many plays of sources' own clips.
    private readonly List<Voice> _voices = new(2 * MaxOneShotVoices);

    /// <summary>The audio clock in seconds; set it, or move it with <see cref="AdvanceClock"/>.</summary>
    public double DspTime { get; set; }

    /// <summary>Every play started so far, in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => _plays;

    /// <summary>
    /// Zero and negative steps are ignored.
    /// </summary>
    public void AdvanceClock(double seconds)
    {
        if (seconds > 0) DspTime += seconds;
    }

    /// <summary>
    /// Empties the log only; queued and sounding plays go on.
    /// </summary>
    public void ClearRecords() => _plays.Clear();

    /// <summary>Makes room for <paramref name="plays"/> records in all, so that recording that many allocates nothing.</summary>
    public void ReserveRecords(int plays) => _plays.EnsureCapacity(plays);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => _pending.AddOneShot(source, clip, volumeScale);

    public void Play(AudioSource source)
    {
        if (source.Clip is null) return;
        RemoveVoices(source, mainOnly: true);
        _pending.ReplaceMain(source, source.Clip);
    }

    public void Stop(AudioSource source)
    {
        _pending.RemoveAll(source);
        RemoveVoices(source, mainOnly: false);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (_pending.Holds(source)) return true;
        foreach (var voice in _voices)
        {
            if (voice.Source == source && IsSounding(voice)) return true;
        }
        return false;
    }

    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!IsSounding(_voices[i])) _voices.RemoveAt(i);
        }
        for (var i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            var source = request.Source;
            var looped = request.IsMain && source.Loop;
            _plays.Add(new AudioPlayRecord(source, request.Clip, request.VolumeScale, source.Volume, source.Pitch, source.Mute, looped, DspTime));
            if (!request.IsMain) StealOneShotVoiceWhenFull();
            _voices.Add(new Voice(source, request.Clip, request.IsMain, looped, DspTime, source.Pitch));
        }
        _pending.Clear();
    }

    // A loop rather than RemoveAll, whose predicate would capture the source and be allocated at every call.
    private void RemoveVoices(AudioSource source, bool mainOnly)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source && (!mainOnly || _voices[i].IsMain)) _voices.RemoveAt(i);
        }
    }

    private void StealOneShotVoiceWhenFull()
    {
        var oneShots = 0;
        var oldest = -1;
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].IsMain) continue;
            oneShots++;
            if (oldest < 0) oldest = i;
        }
        if (oneShots >= MaxOneShotVoices) _voices.RemoveAt(oldest);
    }

    private bool IsSounding(in Voice voice)
    {
        if (voice.Looped) return true;
        // Such a pitch gives no usable end time, so the voice counts as sounding until it is
        // removed.
        if (voice.Pitch <= 0f) return true;
        // A 3-second clip started at 10 with pitch 1.5 ends at 12, and at exactly 12 it no longer
        // sounds.
        return DspTime < voice.Start + voice.Clip.Length / voice.Pitch;
    }

    private readonly record struct Voice(AudioSource Source, AudioClip Clip, bool IsMain, bool Looped, double Start, float Pitch);
}
