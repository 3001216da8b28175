/*
 * Runs the beat systems as one feature and checks what a listener hears from due counters. The
 * counter systems raise beat flags, the event systems pass them to the listener, and the cleanup
 * systems remove them, so a beat lasts one frame. Start attaches a counter to an entity and
 * initialises it at the current audio time; Frame then sets that time and runs one Execute and one
 * Cleanup. Counters use the helper's default of 120 beats a minute, which makes a quarter beat 0.5
 * seconds.
 */
using Brickfall.Audio.Beat;
using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall.Tests.Audio.Beat;

public sealed class BeatCounterSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly RecordingAudioBackend _output = new();
    private readonly Feature _systems;
    private readonly BeatListener _listener = new();

    public BeatCounterSystemTests()
    {
        _systems = new Feature("Beat");
        // Both counter systems have to come before the event systems; a flag raised after delivery
        // would be cleaned up at the end of the frame without being heard.
        _systems.Add(new BeatCounterSystem(_contexts, _output));
        _systems.Add(new PatternCounterSystem(_contexts, _output));
        _systems.Add(new AudioEventSystems(_contexts));
        _systems.Add(new AudioCleanupSystems(_contexts));
        _systems.Initialize();
        // One listener takes all five kinds of beat, so a beat of the wrong kind shows up in the
        // same Heard list.
        var listenerEntity = _contexts.audio.CreateEntity();
        listenerEntity.AddAnyOnBeatListener(_listener);
        listenerEntity.AddAnyOffBeatListener(_listener);
        listenerEntity.AddAnyUpBeatListener(_listener);
        listenerEntity.AddAnyDownBeatListener(_listener);
        listenerEntity.AddAnyBeatPatternListener(_listener);
    }

    [Theory]
    [InlineData(BeatType.OnBeat, "OnBeat")]
    [InlineData(BeatType.OffBeat, "OffBeat")]
    [InlineData(BeatType.UpBeat, "UpBeat")]
    [InlineData(BeatType.DownBeat, "DownBeat")]
    public void ADueCounterRaisesItsKindOfBeatForOneFrame(BeatType type, string heard)
    {
        // The first beat is due at the start itself, so time 0 reports, 0.1 does not, and 0.5
        // brings the second beat.
        Start(BeatClock.Counter(BeatValue.QuarterBeat), type);
        Frame(0);
        Assert.Equal([heard], _listener.Heard);
        // Counted after Cleanup, so this shows that the flag is gone by the end of its frame.
        Assert.Equal(0, EventEntities());
        Frame(0.1);
        Assert.Single(_listener.Heard);
        Frame(0.5);
        Assert.Equal([heard, heard], _listener.Heard);
    }

    // The flags are unique: one kind of beat is one event per frame, however many counters of that kind are due.
    [Fact]
    public void TwoCountersOfOneKindDueInTheSameFrameAreHeardOnceAndBothAdvance()
    {
        // Quarter beats fall at 0 and 0.5, eighth beats at 0, 0.25 and 0.5. That makes five
        // counted beats, 2 and 3, but only three events, because the beats at 0 and 0.5 coincide.
        var quarter = Start(BeatClock.Counter(BeatValue.QuarterBeat), BeatType.OnBeat);
        var eighth = Start(BeatClock.Counter(BeatValue.EighthBeat), BeatType.OnBeat);
        Frame(0);
        Assert.Equal(["OnBeat"], _listener.Heard);
        Frame(0.25);
        Assert.Equal(["OnBeat", "OnBeat"], _listener.Heard);
        Frame(0.5);
        Assert.Equal(3, _listener.Heard.Count);
        Assert.Equal((2, 3), (quarter.BeatsCounted, eighth.BeatsCounted));
    }

    [Fact]
    public void CountersOfDifferentKindsDueTogetherAreEachHeard()
    {
        Start(BeatClock.Counter(BeatValue.QuarterBeat), BeatType.OnBeat);
        Start(BeatClock.Counter(BeatValue.QuarterBeat), BeatType.OffBeat);
        // Start takes only a BeatCounter, so the pattern is attached and initialised by hand in
        // the same order. Its first beat is also due at time 0.
        var pattern = BeatClock.Pattern(120f, BeatValue.HalfBeat);
        _contexts.audio.CreateEntity().AddPatternCounter(pattern);
        pattern.Initialize(_contexts, 0);
        Frame(0);
        // The names are sorted first, so the test does not depend on the order in which the kinds
        // are delivered.
        Assert.Equal(["BeatPattern", "OffBeat", "OnBeat"], _listener.Heard.Order());
    }

    [Fact]
    public void TheClockIsTheOutputsNotTheFrames()
    {
        Start(BeatClock.Counter(BeatValue.QuarterBeat), BeatType.OnBeat);
        Frame(0);
        // The audio clock stands at 0.4, short of the second beat at 0.5. A counter that went by
        // the number of frames would report again here.
        for (var i = 0; i < 100; i++)
            Frame(0.4);
        Assert.Single(_listener.Heard);
    }

    /// <summary>
    /// Returns the counter it was given so that a test can read BeatsCounted later. Setting DspTime
    /// before calling this would move the first beat.
    /// </summary>
    private BeatCounter Start(BeatCounter counter, BeatType type)
    {
        counter.BeatType = type;
        _contexts.audio.CreateEntity().AddBeatCounter(counter);
        counter.Initialize(_contexts, _output.DspTime);
        return counter;
    }

    /// <summary>
    /// The time is set before Execute because the counters read it there, and Cleanup follows so
    /// that no flag carries over into the next frame.
    /// </summary>
    private void Frame(double dspTime)
    {
        _output.DspTime = dspTime;
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>
    /// Counts entities that carry at least one of the five beat flags.
    /// </summary>
    private int EventEntities() =>
        _contexts.audio.GetGroup(AudioMatcher.AnyOf(AudioMatcher.OnBeat, AudioMatcher.OffBeat, AudioMatcher.UpBeat, AudioMatcher.DownBeat, AudioMatcher.BeatPattern)).count;

    private sealed class BeatListener : IAnyOnBeatListener, IAnyOffBeatListener, IAnyUpBeatListener, IAnyDownBeatListener, IAnyBeatPatternListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnyOnBeat(AudioEntity entity) => Heard.Add("OnBeat");

        public void OnAnyOffBeat(AudioEntity entity) => Heard.Add("OffBeat");

        public void OnAnyUpBeat(AudioEntity entity) => Heard.Add("UpBeat");

        public void OnAnyDownBeat(AudioEntity entity) => Heard.Add("DownBeat");

        public void OnAnyBeatPattern(AudioEntity entity) => Heard.Add("BeatPattern");
    }
}
