/*
 * A manual clock holds two readings, a UTC wall clock and monotonic seconds: Advance moves both,
 * while setting the wall clock touches only that one.
 */
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Tests.Timing;

public sealed class ManualClockTests
{
    private static readonly DateTime _start = new(2025, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void AdvancingMovesTheWallClockAndTheMonotonicClockTogether()
    {
        var clock = new ManualClock(_start);

        clock.Advance(1.5);

        Assert.Equal(_start.AddSeconds(1.5), clock.UtcNow);
        Assert.Equal(1.5, clock.MonotonicSeconds);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void SettingTheWallClockLeavesTheMonotonicClockWhereItWas()
    {
        var clock = new ManualClock(_start);
        clock.Advance(2);

        // Going three hours back is the telling case, because elapsed time must not shrink when
        // the wall clock is corrected.
        clock.SetUtcNow(_start.AddHours(-3));

        Assert.Equal(_start.AddHours(-3), clock.UtcNow);
        Assert.Equal(2, clock.MonotonicSeconds);
    }
}
