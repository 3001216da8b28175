using Brickfall.Ecs;
using Brickfall.Engine.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;

namespace Brickfall.Audio.Beat;

/// <summary>
/// The test stand of beat counting: runs its own list of the counter systems with the audio events and cleanup,
/// and two seconds after it is created starts every counter together with the music on its source.
/// </summary>
/// <remarks>The counters read the clock of the runtime's audio output, the one that plays the music.</remarks>
public sealed class BeatSynchronizerTestController : Behaviour
{
    private const float MusicDelay = 2f;

    /// <summary>The source that plays the music.</summary>
    public AudioSource AudioSource = null!;

    public List<BeatCounter> BeatCounters = [];

    public List<PatternCounter> PatternCounters = [];

    private Feature? _systems;
    private Contexts _contexts = null!;
    private IAudioBackend _audio = null!;

    /// <summary>Whether the music and the counters have started.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The audio clock in seconds at which the counters started; 0 before.</summary>
    public double StartDspTime { get; private set; }

    protected override void OnCreated()
    {
        if (AudioSource is null)
            throw new InvalidOperationException("The beat test stand on " + Name + " has no AudioSource; the scene must give it.");
        _contexts = Contexts.sharedInstance;
        _audio = Runtime.Audio;
        _systems = new Feature("BeatSynchronizerTestController");
        _systems.Add(new BeatCounterSystem(_contexts, _audio));
        _systems.Add(new PatternCounterSystem(_contexts, _audio));
        _systems.Add(new AudioEventSystems(_contexts));
        _systems.Add(new AudioCleanupSystems(_contexts));
        _systems.Initialize();
        Runtime.Tweens.DelayedCall(MusicDelay, PlayMusic).SetTarget(this);
    }

    protected override void OnUpdate()
    {
        _systems!.Execute();
        _systems.Cleanup();
    }

    protected override void OnDestroyed()
    {
        Runtime.Tweens.Kill(this);
        _systems?.TearDown();
    }

    /// <summary>Starts every counter at the same audio time and the music with them; the source plays the clip of the last counter.</summary>
    public void PlayMusic()
    {
        var dspTime = _audio.DspTime;
        foreach (var counter in BeatCounters)
        {
            _contexts.audio.CreateEntity().AddBeatCounter(counter);
            counter.Initialize(_contexts, dspTime);
            AudioSource.Clip = counter.AudioClip;
        }
        foreach (var counter in PatternCounters)
        {
            _contexts.audio.CreateEntity().AddPatternCounter(counter);
            counter.Initialize(_contexts, dspTime);
            AudioSource.Clip = counter.AudioClip;
        }
        AudioSource.Play();
        StartDspTime = dspTime;
        IsPlaying = true;
    }
}
