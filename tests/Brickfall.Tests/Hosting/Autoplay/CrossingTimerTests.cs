/*
 * Feeds CrossingTimer a simulated mark, one observation per frame at 60 frames a second, and
 * checks the time of the first frame on which it asks for a press.
 */
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

public sealed class CrossingTimerTests
{
    private const double Frame = 1.0 / 60.0;

    // A mark moving at 100 units a second from 0 reaches the goal 50 at 0.5 s.
    [Theory]
    [InlineData(0.0, 0.5)]
    [InlineData(0.1, 0.6)]
    [InlineData(-0.1, 0.4)]
    public void ThePressComesWhenTheMarkReachesTheGoalMovedByTheTimingError(double error, double expected)
    {
        var timer = new CrossingTimer();
        timer.Start(50f, error);

        var pressedAt = PressTime(timer, t => (float)(100 * t));

        // A press can only fall on a frame, hence the tolerance of one frame. With an error of
        // -0.1 it is due at 0.4 s, when the mark is only at 40, so the timer has to foresee the
        // crossing.
        Assert.InRange(pressedAt, expected - Frame, expected + Frame);
    }

    [Fact]
    public void AMarkThatTurnsBackBeforeALatePressIsStillCaughtByTheFirstCrossing()
    {
        var timer = new CrossingTimer();
        timer.Start(90f, 0.2);

        // Up to 100 at 1 s, then back down: the goal 90 is crossed at 0.9 s.
        var pressedAt = PressTime(timer, t => (float)(t <= 1 ? 100 * t : 200 - 100 * t));

        // The press is due at 0.9 + 0.2 = 1.1 s. The mark passes 90 again on its way down at that
        // moment, and this second crossing must not restart the wait.
        Assert.InRange(pressedAt, 1.1 - Frame, 1.1 + Frame);
    }

    [Fact]
    public void AStillMarkAwayFromTheGoalIsNeverPressed()
    {
        var timer = new CrossingTimer();
        timer.Start(50f, -0.3);

        Assert.Equal(double.PositiveInfinity, PressTime(timer, _ => 10f));
    }

    /// <summary>
    /// Watches 180 frames, or three seconds, and returns infinity when no press came.
    /// </summary>
    private static double PressTime(CrossingTimer timer, Func<double, float> mark)
    {
        for (var frame = 0; frame < 180; frame++)
        {
            var t = frame * Frame;
            if (timer.Observe(t, mark(t)))
                return t;
        }
        return double.PositiveInfinity;
    }
}
