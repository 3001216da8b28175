using System.Diagnostics;
using Brickfall.Engine.Audio;
using Raylib_cs;

namespace Brickfall.Desktop.Audio;

/// <summary>
/// Plays audio sources through raylib's audio device. Without a device (or when it fails to open) the game runs
/// silently: plays keep their timing against a stand-in clock, and the fact is logged once.
/// </summary>
/// <remarks>
/// One-shots play on aliases of the clip's decoded sound, so the same clip can overlap itself; looped plays
/// stream. <see cref="Update"/> runs once per frame, after the frame's systems, and starts what they requested.
/// </remarks>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Counts the clip's original sound too, so at most 15 aliases are made. Looping streams are
    /// not included.
    /// </summary>
    private const int MaximumVoicesPerClip = 16;

    private readonly Action<string> _log;
    /// <summary>
    /// A null value marks a clip that could not be loaded, so the attempt and its log message
    /// happen once per clip.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds?> _sounds = [];
    private readonly AudioRequests _pending = new();
    /// <summary>
    /// Voices that were started and not yet seen to end; one that ends by itself stays here until
    /// the next Update.
    /// </summary>
    private readonly List<Voice> _voices = [];
    private readonly RecordingAudioBackend _silent = new();
    private readonly Stopwatch _silentClock = new();
    private bool _deviceOpen;
    /// <summary>
    /// Set even when the device fails to open, so that a failure is not retried or logged again on
    /// each call.
    /// </summary>
    private bool _initialized;

    /// <param name="log">Where problems go (a missing device, a clip that cannot be decoded).</param>
    public RaylibAudioBackend(Action<string> log) => _log = log;

    /// <summary>Whether sound reaches a device; false when the game runs silently.</summary>
    public bool HasDevice => _deviceOpen;

    /// <summary>
    /// With a device, time advances as the device asks for audio; without one it is elapsed real
    /// time since Initialize.
    /// </summary>
    public double DspTime => _deviceOpen ? AudioOutputClock.Seconds : _silentClock.Elapsed.TotalSeconds;

    /// <summary>Opens the audio device; returns false, having logged why, when the game is to run silently.</summary>
    public bool Initialize()
    {
        if (_initialized) return _deviceOpen;
        _initialized = true;
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (_deviceOpen)
        {
            AudioOutputClock.Start();
        }
        else
        {
            _silentClock.Start();
            _log("No audio device could be opened; the game runs without sound.");
        }
        return _deviceOpen;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!_deviceOpen)
        {
            _silent.PlayOneShot(source, clip, volumeScale);
            return;
        }
        _pending.AddOneShot(source, clip, volumeScale);
    }

    public void Play(AudioSource source)
    {
        // Without a clip the call changes nothing: a main voice already sounding goes on.
        if (source.Clip is null) return;
        if (!_deviceOpen)
        {
            _silent.Play(source);
            return;
        }
        // The old main voice falls silent at once, while its replacement waits for the next
        // Update. One-shots of the same source keep sounding.
        StopVoices(source, mainOnly: true);
        _pending.ReplaceMain(source, source.Clip);
    }

    public void Stop(AudioSource source)
    {
        if (!_deviceOpen)
        {
            _silent.Stop(source);
            return;
        }
        // The queue must be emptied as well, or a play requested earlier in this frame would still
        // start in Update after the stop.
        _pending.RemoveAll(source);
        StopVoices(source, mainOnly: false);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!_deviceOpen)
        {
            _silent.DspTime = DspTime;
            return _silent.IsPlaying(source);
        }
        // A queued play counts as playing, so a caller that has just called Play gets true before
        // Update has started it.
        if (_pending.Holds(source)) return true;
        foreach (var voice in _voices)
        {
            if (voice.Source == source && IsSounding(voice)) return true;
        }
        return false;
    }

    public void Update()
    {
        if (!_deviceOpen)
        {
            _silent.DspTime = DspTime;
            _silent.Update();
            _silent.ClearRecords();
            return;
        }
        // Backwards, because RemoveAt shifts only the entries after i, which have already been
        // visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            // raylib streams music in small buffers that need refilling regularly; without this
            // call a loop would run dry.
            if (voice.Looped) Raylib.UpdateMusicStream(voice.Music);
            if (!IsSounding(voice))
            {
                _voices.RemoveAt(i);
                continue;
            }
            Apply(voice);
        }
        // Started after the sweep, so new voices take the sounds that have ended and are not
        // checked in the frame they begin.
        for (var i = 0; i < _pending.Count; i++) Start(_pending[i]);
        _pending.Clear();
    }

    /// <summary>Stops everything, releases the decoded clips and closes the device.</summary>
    public void Unload()
    {
        if (!_initialized) return;
        if (_deviceOpen)
        {
            // Order matters: voices stop first, then the clips' native data goes, then the clock's
            // stream, and the device closes last because all of them depend on it.
            foreach (var voice in _voices) StopVoice(voice);
            _voices.Clear();
            foreach (var sounds in _sounds.Values) sounds?.Unload();
            _sounds.Clear();
            AudioOutputClock.Stop();
            Raylib.CloseAudioDevice();
        }
        _deviceOpen = false;
        // Lets Initialize open the device again later.
        _initialized = false;
    }

    private void Start(in AudioRequest request)
    {
        var sounds = SoundsOf(request.Clip);
        // The reason was logged when the clip was first tried, so the request is dropped quietly.
        if (sounds is null) return;
        var source = request.Source;
        // Only a main play loops; a one-shot from a looping source sounds once. Loop is read here
        // alone, so changing it later does not affect a voice already started.
        if (request.IsMain && source.Loop)
        {
            var music = sounds.LoopingMusic(_log);
            if (music is null) return;
            var voice = new Voice(source, request.VolumeScale, IsMain: true, Looped: true, default, music.Value);
            // Volume and pitch are set before playback begins, so the first samples do not sound
            // at the wrong level.
            Apply(voice);
            Raylib.PlayMusicStream(voice.Music);
            _voices.Add(voice);
            return;
        }
        var sound = sounds.FreeVoice();
        var oneShot = new Voice(source, request.VolumeScale, request.IsMain, Looped: false, sound, default);
        Apply(oneShot);
        Raylib.PlaySound(sound);
        _voices.Add(oneShot);
    }

    private ClipSounds? SoundsOf(AudioClip clip)
    {
        // A hit may be a stored null, which means the clip is known to be unplayable.
        if (_sounds.TryGetValue(clip, out var sounds)) return sounds;
        sounds = null;
        if (clip.FilePath is null)
        {
            _log(clip.Problem is { } problem ? $"Sound \"{clip.Name}\" could not be read ({problem}); it stays silent." : $"Sound \"{clip.Name}\" has no file to play from; it stays silent.");
        }
        else
        {
            var sound = Raylib.LoadSound(clip.FilePath);
            if (Raylib.IsSoundValid(sound)) sounds = new ClipSounds(clip, sound);
            else _log($"Sound \"{clip.Name}\" could not be decoded from \"{clip.FilePath}\"; it stays silent.");
        }
        _sounds.Add(clip, sounds);
        return sounds;
    }

    /// <summary>
    /// Runs at the start of a voice and again in every Update, which is how changes to Mute, Volume
    /// and Pitch reach a sound already playing.
    /// </summary>
    private static void Apply(in Voice voice)
    {
        var source = voice.Source;
        // The clamp applies to the product: volume 0.8 with scale 1.5 gives 1.2 and plays at 1.
        var volume = source.Mute ? 0f : Math.Clamp(source.Volume * voice.VolumeScale, 0f, 1f);
        // A pitch of zero or below becomes 0.01, so the sound crawls forward instead of being
        // handed an unusable speed.
        var pitch = Math.Max(source.Pitch, 0.01f);
        if (voice.Looped)
        {
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPitch(voice.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
        }
    }

    private static bool IsSounding(in Voice voice) =>
        voice.Looped ? Raylib.IsMusicStreamPlaying(voice.Music) : Raylib.IsSoundPlaying(voice.Sound);

    /// <summary>
    /// With mainOnly, one-shots of the source are left alone; otherwise every voice of the source
    /// goes.
    /// </summary>
    private void StopVoices(AudioSource source, bool mainOnly)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Source != source || (mainOnly && !voice.IsMain)) continue;
            StopVoice(voice);
            _voices.RemoveAt(i);
        }
    }

    private static void StopVoice(in Voice voice)
    {
        if (voice.Looped) Raylib.StopMusicStream(voice.Music);
        else Raylib.StopSound(voice.Sound);
    }

    /// <summary>
    /// Looped tells which handle is valid: Music when true, Sound when false. The other is a
    /// default value and must not reach raylib.
    /// </summary>
    private readonly record struct Voice(AudioSource Source, float VolumeScale, bool IsMain, bool Looped, Sound Sound, Music Music);

    /// <summary>A clip's decoded sound, its aliases for overlapping plays, and its stream for looping.</summary>
    private sealed class ClipSounds(AudioClip clip, Sound sound)
    {
        private readonly List<Sound> _aliases = [];
        private Music? _music;
        private bool _musicFailed;
        private int _nextBusy;

        /// <summary>A voice not playing now, or (all busy) the oldest-started one, which is cut off.</summary>
        public Sound FreeVoice()
        {
            if (!Raylib.IsSoundPlaying(sound)) return sound;
            foreach (var alias in _aliases)
            {
                if (!Raylib.IsSoundPlaying(alias)) return alias;
            }
            // One less than the limit, since the original sound is itself a voice.
            if (_aliases.Count < MaximumVoicesPerClip - 1)
            {
                // An alias shares the samples of the original sound and has its own playback
                // state, so overlapping plays do not decode the clip again.
                var alias = Raylib.LoadSoundAlias(sound);
                _aliases.Add(alias);
                return alias;
            }
            // Reached only when the original and all 15 aliases are playing. The index walks the
            // aliases in list order, 0 to 14 and then 0 again; the original is not among those cut
            // off.
            var reused = _aliases[_nextBusy];
            _nextBusy = (_nextBusy + 1) % _aliases.Count;
            Raylib.StopSound(reused);
            return reused;
        }

        /// <summary>
        /// Opens the stream on the first looped play and returns the same one afterwards. A failure
        /// is remembered, so later calls return null without another attempt or message.
        /// </summary>
        public Music? LoopingMusic(Action<string> log)
        {
            if (_music is not null || _musicFailed || clip.FilePath is null) return _music;
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music))
            {
                _musicFailed = true;
                log($"Sound \"{clip.Name}\" could not be streamed for looping; it stays silent.");
                return null;
            }
            // Set before the stream is stored: Music is a struct, so a change to the local value
            // afterwards would not reach the stored copy.
            music.Looping = true;
            _music = music;
            return _music;
        }

        public void Unload()
        {
            // Aliases go first because they use the sample data that UnloadSound frees.
            foreach (var alias in _aliases) Raylib.UnloadSoundAlias(alias);
            _aliases.Clear();
            Raylib.UnloadSound(sound);
            if (_music is { } music) Raylib.UnloadMusicStream(music);
        }
    }
}
