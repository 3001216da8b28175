/*
 * These tests feed frame lengths in seconds to FrameTime and check the scaled and unscaled results
 * side by side.
 */
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Tests.Timing;

public sealed class FrameTimeTests
{
    [Fact]
    public void AdvancingScalesTheDeltaButNotTheUnscaledDeltaOrRealTime()
    {
        var time = new FrameTime { TimeScale = 0.5f };

        time.Advance(0.1);
        time.Advance(0.1);

        Assert.Equal(0.05f, time.DeltaTime, 6);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 6);
        // Two steps of 0.1 at half speed add up to 0.1 of scaled time, while real time reaches
        // 0.2.
        Assert.Equal(0.1, time.Time, 6);
        Assert.Equal(0.2, time.RealTimeSinceStartup, 6);
        Assert.Equal(2, time.FrameCount);
    }

    [Fact]
    public void ALongStallIsCutToTheMaximumDeltaWhileRealTimeKeepsAllOfIt()
    {
        var time = new FrameTime();

        time.Advance(5.0);

        // The cut applies to both deltas, so only the real time shows that five seconds passed.
        Assert.Equal(FrameTime.DefaultMaximumDeltaTime, time.DeltaTime);
        Assert.Equal(FrameTime.DefaultMaximumDeltaTime, time.UnscaledDeltaTime);
        Assert.Equal(5.0, time.RealTimeSinceStartup);
    }

    [Fact]
    public void AClockGoingBackwardsGivesAZeroStepNotANegativeOne()
    {
        var time = new FrameTime();
        time.Advance(0.02);

        time.Advance(-1.0);

        Assert.Equal(0f, time.DeltaTime);
        // The negative step is not subtracted from real time, which stays at 0.02, but it still
        // counts as a frame.
        Assert.Equal(0.02, time.RealTimeSinceStartup, 6);
        Assert.Equal(2, time.FrameCount);
    }

    [Fact]
    public void ANegativeTimeScaleIsRefused()
    {
        var time = new FrameTime();

        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1f);
    }
}
