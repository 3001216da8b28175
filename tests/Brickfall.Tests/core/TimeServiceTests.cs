/*
 * Checks that the time service takes UtcNow from the clock and DeltaTime from the frame time.
 */
using Brickfall.Core;
using Brickfall.Engine.Timing;

namespace Brickfall.Tests.Core;

public sealed class TimeServiceTests
{
    [Fact]
    public void TimeFollowsTheWallClockAndTheScaledFrameStep()
    {
        var clock = new ManualClock(new DateTime(2025, 3, 1, 8, 0, 0, DateTimeKind.Utc));
        var frameTime = new FrameTime { TimeScale = 0.5f };
        var time = new TimeService(new EngineTimeProvider(clock, frameTime));

        // The clock moves 90 seconds, unscaled; the frame step of 0.2 is halved by the time scale
        // to 0.1.
        clock.Advance(90);
        frameTime.Advance(0.2);

        Assert.Equal(new DateTime(2025, 3, 1, 8, 1, 30, DateTimeKind.Utc), time.UtcNow);
        Assert.Equal(DateTimeKind.Utc, time.UtcNow.Kind);
        Assert.Equal(0.1f, time.DeltaTime, 5);
    }
}
