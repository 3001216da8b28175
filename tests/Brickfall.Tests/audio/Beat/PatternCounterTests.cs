/*
 * Runs the pattern counter on sample times from BeatClock, whose Run gathers the times at which
 * CheckBeat answers true. Each test builds a counter at a given tempo, calls Initialize with the
 * start in seconds, and only then asks for beats. The cases cover step timing, scaling, catching
 * up after a late call, drift over an hour and a pattern without steps.
 */
using Brickfall.Audio.Beat;

namespace Brickfall.Tests.Audio.Beat;

public sealed class PatternCounterTests
{
    private static readonly Contexts _unused = new();

    /// <summary>
    /// At 120 bpm the steps last 22050, 11025 and 16537.5 samples. With one call per sample, the
    /// third gap ends at 49612.5 and is heard at 49613; the half sample is carried on, so the next
    /// step falls at 71662.5, not 71663.
    /// </summary>
    [Fact]
    public void TheFirstStepSoundsAtOnceAndTheGapAfterEachStepIsItsPeriod()
    {
        var pattern = BeatClock.Pattern(120f, BeatValue.QuarterBeat, BeatValue.EighthBeat, BeatValue.EighthDottedBeat);
        pattern.Initialize(_unused, 0);
        var reported = BeatClock.Run(pattern.CheckBeat, 0, 1, 82688);
        Assert.Equal([0.0, 22050, 33075, 49613, 71663, 82688], reported);
    }

    [Fact]
    public void TheScalarStretchesEveryStep()
    {
        var pattern = BeatClock.Pattern(120f, BeatValue.QuarterBeat, BeatValue.EighthBeat);
        pattern.BeatScalar = 2;
        pattern.Initialize(_unused, 0);
        Assert.Equal([44100.0, 22050.0], pattern.SamplePeriods);
    }

    [Theory]
    [InlineData(BeatValue.QuarterBeat, 120f)]
    [InlineData(BeatValue.SixteenthDottedBeat, 141f)]
    [InlineData(BeatValue.None, 120f)]
    public void APatternOfOneStepBehavesLikeABeatCounterOfThatValue(BeatValue value, float bpm)
    {
        var pattern = BeatClock.Pattern(bpm, value);
        var counter = BeatClock.Counter(value, bpm);
        // Initialize takes seconds while Run takes samples, so 1.5 is multiplied by the rate for
        // the start below.
        pattern.Initialize(_unused, 1.5);
        counter.Initialize(_unused, 1.5);
        var start = 1.5 * BeatClock.Rate;
        Assert.Equal(BeatClock.Run(counter.CheckBeat, start, 613, 2000), BeatClock.Run(pattern.CheckBeat, start, 613, 2000));
    }

    [Fact]
    public void ALongFrameReportsOneStepAndTheNextCallsCatchUp()
    {
        var pattern = BeatClock.Pattern(120f, BeatValue.QuarterBeat, BeatValue.EighthBeat);
        pattern.Initialize(_unused, 0);
        var late = BeatClock.At(40000);
        // At sample 40000 the steps due at 0, 22050 and 33075 have passed, and the fourth is due
        // at 55125. Three steps through a pattern of two leave the index at 1.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => pattern.CheckBeat(late)));
        Assert.Equal(1, pattern.SequenceIndex);
    }

    [Fact]
    public void AnHourOfAPatternKeepsEveryPassOnTheGrid()
    {
        var pattern = BeatClock.Pattern(137f, BeatValue.EighthDottedBeat, BeatValue.SixteenthBeat, BeatValue.QuarterBeat);
        pattern.Initialize(_unused, 0);
        var passLength = pattern.SamplePeriods.Sum();
        const double frameSamples = BeatClock.Rate / 60.0;
        var reported = BeatClock.Run(pattern.CheckBeat, 0, frameSamples, 60 * 60 * 60);
        var passes = reported.Count / 3;
        Assert.True(passes > 2000, $"an hour at 137 bpm holds more than 2000 passes; got {passes}");
        // Each pass reports three steps, so every third entry opens a pass. It may be late by less
        // than one frame, 735 samples, however many passes went before.
        var lastPassStart = reported[(passes - 1) * 3];
        var due = (passes - 1) * passLength;
        Assert.True(lastPassStart >= due - 1e-6 && lastPassStart - due < frameSamples, $"pass {passes - 1} due at {due} began at {lastPassStart}");
    }

    [Fact]
    public void AnEmptyPatternNeverSounds()
    {
        var pattern = BeatClock.Pattern(120f);
        pattern.Initialize(_unused, 0);
        Assert.False(pattern.CheckBeat(0));
        Assert.False(pattern.CheckBeat(10));
    }
}
