using Brickfall.Game.Aim;
using Brickfall.Game.Shots;
using Brickfall.Tests.Game.Ball;

namespace Brickfall.Tests.Game.Shots;

[Collection(ProcessWideStateCollection.Name)]
public sealed class PerfectHitTests
{
    // Steps of the power from the share: one float below, the share itself, one float above, and a clear step either
    // side. One float above 0.9 still gives the share's own force once multiplied out, so it is not perfect; where the
    // outcome of a single float's step is left open (null), the two must still agree.
    [Theory]
    [InlineData(0.9f, -1, false)]
    [InlineData(0.9f, 0, false)]
    [InlineData(0.9f, 1, false)]
    [InlineData(0.9f, 1000, true)]
    [InlineData(0.9f, -1000, false)]
    [InlineData(0.7f, -1, false)]
    [InlineData(0.7f, 0, false)]
    [InlineData(0.7f, 1, null)]
    [InlineData(0.7f, 1000, true)]
    [InlineData(0.33f, 1, null)]
    [InlineData(0.33f, 1000, true)]
    public void TheAimAndTheBallAgreeWhetherAShotIsPerfectJustBelowAtAndJustAboveTheShare(float share, int floatSteps, bool? perfect)
    {
        var power = share;
        for (var i = 0; i < Math.Abs(floatSteps); i++)
            power = floatSteps > 0 ? MathF.BitIncrement(power) : MathF.BitDecrement(power);
        using var rig = new BallRig(perfectHitPercentage: share);

        // The level gives the ball the force of the power the aim was stopped at.
        rig.View.SetForce(PerfectHit.ForceOf(power));

        var aimSaysPerfect = AimResolution.IsPerfect(power, share);
        Assert.Equal(aimSaysPerfect, rig.Ball.IsPerfectHit);
        if (perfect is { } expected)
            Assert.Equal(expected, aimSaysPerfect);
    }
}
