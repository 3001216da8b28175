/*
 * Tests the arithmetic of BeatCounter: the period and offset in samples, and the moments at which
 * CheckBeat reports. BeatClock builds the counters and turns sample positions into the seconds
 * that CheckBeat takes. Initialize must come first, as it computes the period and offset and sets
 * the start time. Each CheckBeat call that returns true uses up one beat, so the order and number
 * of calls matter.
 */
using Brickfall.Audio.Beat;

namespace Brickfall.Tests.Audio.Beat;

public sealed class BeatCounterTests
{
    /// <summary>
    /// Initialize takes a Contexts argument; these tests share one and read nothing from it.
    /// </summary>
    private static readonly Contexts _unused = new();

    /// <summary>
    /// A quarter lasts rate × 60 / bpm samples: 44100 × 60 / 120 = 22050. A dotted sixteenth is a
    /// quarter of that times 1.5, or 8268.75. At 90 bpm and 48000 Hz a quarter is 32000, so a half
    /// is 64000.
    /// </summary>
    [Theory]
    [InlineData(120f, BeatValue.QuarterBeat, 44100, 22050.0)]
    [InlineData(120f, BeatValue.EighthBeat, 44100, 11025.0)]
    [InlineData(120f, BeatValue.SixteenthDottedBeat, 44100, 8268.75)]
    [InlineData(120f, BeatValue.QuarterDottedBeat, 44100, 33075.0)]
    [InlineData(90f, BeatValue.HalfBeat, 48000, 64000.0)]
    [InlineData(60f, BeatValue.WholeDottedBeat, 44100, 264600.0)]
    [InlineData(100f, BeatValue.SixteenthBeat, 48000, 7200.0)]
    public void ThePeriodIsTheNoteLengthAtTheTempoInSamples(float bpm, BeatValue value, int rate, double samples)
    {
        var counter = BeatClock.Counter(value, bpm, rate: rate);
        counter.Initialize(_unused, 0);
        Assert.Equal(samples, counter.SamplePeriod, 9);
    }

    [Fact]
    public void TheDottedValuesAreThePlainOnesOverOneAndAHalfStoredAsFloats()
    {
        // Each entry is the divisor of a quarter's length: 4 is a sixteenth, 4 / 1.5 = 2.6666667
        // its dotted form, 0.25 a whole note. The leading 0 belongs to None and gives an endless
        // period.
        Assert.Equal([0f, 4f, 2.6666667f, 2f, 1.3333334f, 1f, 0.6666667f, 0.5f, 0.33333334f, 0.25f, 0.16666667f], BeatDecimalValues.Values);
    }

    // Beat k is due at start + offset + k × period; it is reported on the first sample position at or after that, never before.
    [Theory]
    [InlineData(BeatValue.QuarterBeat, BeatValue.None, false, 1, 0.0, 22050.0)]
    [InlineData(BeatValue.QuarterBeat, BeatValue.SixteenthBeat, false, 1, 5512.5, 22050.0)]
    [InlineData(BeatValue.QuarterBeat, BeatValue.SixteenthBeat, true, 1, 16537.5, 22050.0)]
    [InlineData(BeatValue.QuarterBeat, BeatValue.SixteenthBeat, false, 2, 11025.0, 44100.0)]
    [InlineData(BeatValue.QuarterBeat, BeatValue.SixteenthBeat, true, 2, 33075.0, 44100.0)]
    [InlineData(BeatValue.EighthDottedBeat, BeatValue.EighthBeat, false, 3, 33075.0, 49612.5)]
    public void EveryBeatIsReportedAtItsShiftedSampleAndNotOneSampleBefore(BeatValue value, BeatValue offset, bool negative, int scalar, double expectedOffset, double expectedPeriod)
    {
        const double start = 1000;
        var counter = BeatClock.Counter(value, offset: offset, negative: negative, scalar: scalar);
        counter.Initialize(_unused, BeatClock.At(start));
        // A negative offset is taken back from the next beat: 22050 − 5512.5 = 16537.5. The scalar
        // multiplies offset and period alike, so a scalar of 2 gives 33075 and 44100.
        Assert.Equal(expectedOffset, counter.SampleOffset, 9);
        Assert.Equal(expectedPeriod, counter.SamplePeriod, 9);
        for (var k = 0; k < 5; k++)
        {
            // With an offset of 5512.5 the first beat is due at 6512.5, so sample 6512 must stay
            // silent and 6513 must report.
            var due = start + expectedOffset + k * expectedPeriod;
            Assert.False(counter.CheckBeat(BeatClock.At(Math.Ceiling(due) - 1)), $"beat {k} must not come before sample {due}");
            Assert.True(counter.CheckBeat(BeatClock.At(Math.Ceiling(due))), $"beat {k} is due at sample {due}");
        }
    }

    [Fact]
    public void ALongFrameReportsOneBeatAndTheNextCallsCatchUpOneBeatEach()
    {
        var counter = BeatClock.Counter(BeatValue.QuarterBeat);
        counter.Initialize(_unused, 0);
        // Three and a half periods in, beats 0 to 3 are due, so four calls at the same time return
        // true and the fifth false.
        var afterStall = BeatClock.At(22050 * 3.5);
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(_ => counter.CheckBeat(afterStall)));
        Assert.True(counter.CheckBeat(BeatClock.At(22050 * 4)));
    }

    [Fact]
    public void ANoneValueReportsItsFirstBeatAndNoOther()
    {
        var counter = BeatClock.Counter(BeatValue.None);
        // Starts at 2 seconds, where the first beat is due at once; the second lies at infinity
        // and is not reached even at 3600 seconds.
        counter.Initialize(_unused, 2.0);
        Assert.True(double.IsPositiveInfinity(counter.SamplePeriod));
        Assert.True(counter.CheckBeat(2.0));
        Assert.False(counter.CheckBeat(2.0));
        Assert.False(counter.CheckBeat(3600.0));
    }

    [Fact]
    public void InitialisingAgainWithoutAnOffsetStartsAfreshWithNoOffset()
    {
        var counter = BeatClock.Counter(BeatValue.QuarterBeat, offset: BeatValue.EighthBeat, scalar: 2);
        counter.Initialize(_unused, 0);
        // The first setup had an offset of 11025 × 2 = 22050 samples. If it were kept, the beat at
        // 10 seconds would come half a second late.
        counter.BeatOffset = BeatValue.None;
        counter.Initialize(_unused, 10);
        Assert.Equal(0.0, counter.SampleOffset);
        Assert.True(counter.CheckBeat(10));
    }

    // A float clock stops being whole at 2^24 samples (about 380 s); after an hour of 60 Hz frames every beat must
    // still be reported in the frame that reaches it.
    [Theory]
    [InlineData(120f, BeatValue.QuarterBeat)]
    [InlineData(137f, BeatValue.SixteenthDottedBeat)]
    [InlineData(93.5f, BeatValue.EighthBeat)]
    public void AnHourOfFramesReportsEveryBeatInTheFrameThatReachesIt(float bpm, BeatValue value)
    {
        // 735 samples per frame.
        const double frameSamples = BeatClock.Rate / 60.0;
        const int frames = 60 * 60 * 60;
        var counter = BeatClock.Counter(value, bpm);
        counter.Initialize(_unused, 0);
        var period = counter.SamplePeriod;
        var reported = BeatClock.Run(counter.CheckBeat, 0, frameSamples, frames);

        // Beat 0 accounts for the added 1: at 120 bpm, 216000 × 735 / 22050 = 7200 periods give
        // 7201 beats. The 1e-9 keeps Floor from losing a beat when the quotient falls just under a
        // whole number.
        var expectedBeats = (long)Math.Floor(frames * frameSamples / period + 1e-9) + 1;
        Assert.Equal(expectedBeats, reported.Count);
        for (var k = 0; k < reported.Count; k++)
        {
            // Due times are computed from k and not summed, so no rounding error builds up over
            // the hour. A report may come no earlier than due, within 1e-6, and less than one
            // frame after it.
            var due = k * period;
            Assert.True(reported[k] >= due - 1e-6 && reported[k] - due < frameSamples, $"beat {k} due at {due} was reported at {reported[k]}");
        }
    }
}
