/*
 * Checks the geometry of the rig: where Set puts pivot, ball and chain, how the fired ball swings
 * and how MoveOut lifts it all away. Set derives the pivot's height and the chain's length from
 * the impact point and the shape's height, and the hinge then has to keep the ball at that length.
 * The tests read transforms after Set, or after running frames once Fire or MoveOut has been
 * called.
 */
using System.Numerics;

namespace Brickfall.Tests.Game.Ball;

[Collection(ProcessWideStateCollection.Name)]
public class WereckingBallViewTests
{
    /// <summary>
    /// The pivot is at the larger of impact height + 30 and 1.4 × shape height, and the chain
    /// reaches down to the impact height or to 5 if that is higher. Row one: 2 + 30 = 32 and 32 − 5
    /// = 27. Row three: 1.4 × 40 = 56 beats 40, and 56 − 10 = 46.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 32f, 27f)]    // a low point is struck at height 5
    [InlineData(20f, 30f, 50f, 30f)]   // never less than the shortest chain above the impact point
    [InlineData(10f, 40f, 56f, 46f)]   // 1.4 times the shape's height
    public void PlacingPutsThePivotAboveTheImpactPointAndHoldsTheBallLevelWithIt(float impactY, float height, float top, float length)
    {
        using var rig = new BallRig();
        var impact = new Vector3(4f, impactY, -2f);

        rig.View.Set(impact, height);

        AssertNear(new Vector3(4f, top, -2f), rig.View.Transform.Position, "pivot");
        AssertNear(new Vector3(4f, top, -2f - length), rig.View.BallTransform.Position, "ball");
        AssertNear(rig.View.BallTransform.Position, rig.View.BallStartPos, "start position");
        AssertNear(new Vector3(0f, -length, 0f), rig.Hinge.ConnectedAnchor, "hinge anchor");
        Assert.True(rig.Ball.Rigidbody.IsKinematic, "the placed ball should be held");
        // The anchor lies straight down in the ball's own frame, yet must coincide with the pivot,
        // which is at +z from the ball. This holds only if the ball is turned to match, and it
        // lets the hinge start without a jerk.
        var pivotInBallFrame = rig.View.BallTransform.TransformPoint(rig.Hinge.ConnectedAnchor);
        AssertNear(rig.View.Transform.Position, pivotInBallFrame, "the hinge's anchor seen from the ball");
    }

    /// <summary>
    /// With a shape 1 high the pivot is 30 above the impact point and the chain starts from height
    /// 5, so impact 2.5 gives 32.5 − 5 = 27.5. Both rows are exact halves, where rounding to even
    /// goes up once and down once.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 29)]   // 27.5 rounds to 28
    [InlineData(1.5f, 27)]   // 26.5 rounds to 26
    public void TheChainHasOneLinkPerUnitOfLengthRoundedHalfToEvenPlusOne(float impactY, int links)
    {
        using var rig = new BallRig();

        rig.View.Set(new Vector3(0f, impactY, 0f), 1f);

        Assert.Equal(links, rig.Chain.LinkCount);
    }

    [Fact]
    public void AShorterChainDropsItsLowerLinksAndKeepsTheOthersInPlace()
    {
        using var rig = new BallRig();
        rig.View.Set(new Vector3(0f, 10f, 0f), 40f);   // length 46
        var kept = rig.Chain.GetLink(3);

        rig.View.Set(new Vector3(0f, 10f, 0f), 10f);   // length 30

        Assert.Equal(31, rig.Chain.LinkCount);
        Assert.Same(kept, rig.Chain.GetLink(3));
        // Links are one unit apart and the first sits at the pivot, so the link with index 3 hangs
        // at −3 for either chain length.
        AssertNear(new Vector3(0f, -3f, 0f), kept.Transform.LocalPosition, "a kept link");
        Assert.Equal(31, rig.Chain.SceneObject.ChildCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFiredBallSwingsThroughTheImpactPointMovingAwayFromTheCamera(bool afterAnEarlierShot)
    {
        using var rig = new BallRig();
        // An earlier shot with another impact point and a shorter chain must leave nothing behind
        // that bends the second swing.
        if (afterAnEarlierShot)
        {
            rig.View.Set(new Vector3(-20f, 2f, 10f), 12f);
            rig.View.Fire();
            rig.Frames(200);
            rig.View.MoveOut();
            rig.Frames(70);
        }
        var impact = new Vector3(20f, 10f, 0f);
        rig.View.Set(impact, 12f);
        rig.View.Fire();

        var lowest = new Vector3(0f, float.MaxValue, 0f);
        var velocityAtLowest = Vector3.Zero;
        var longestChainError = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            rig.Frames(1);
            var position = rig.Ball.Rigidbody.Position;
            // The pivot is at 10 + 30 = 40, so the chain is 30 long, and the largest deviation
            // over the whole swing is kept.
            longestChainError = MathF.Max(longestChainError, MathF.Abs(Vector3.Distance(position, rig.View.Transform.Position) - 30f));
            if (position.Y < lowest.Y)
            {
                lowest = position;
                velocityAtLowest = rig.Ball.Rigidbody.Velocity;
            }
        }

        AssertNear(impact, lowest, "the lowest point of the swing", tolerance: 0.6f);
        Assert.True(velocityAtLowest.Z > 10f, $"the ball should pass the lowest point moving along +z, at {velocityAtLowest}");
        Assert.True(longestChainError < 0.3f, $"the hinge should keep the ball at the chain's length, off by {longestChainError}");
    }

    [Fact]
    public void TheChainRunsFromThePivotToTheSwingingBall()
    {
        using var rig = new BallRig();
        rig.View.Set(new Vector3(20f, 10f, 0f), 12f);
        rig.View.Fire();
        rig.Frames(40);

        // A chain of length 30 has 31 links, so the last one hangs 30 below the first, where the
        // ball is.
        var lastLink = rig.Chain.GetLink(rig.Chain.LinkCount - 1).Transform.Position;

        AssertNear(rig.View.BallTransform.Position, lastLink, "the last link", tolerance: 0.5f);
    }

    [Fact]
    public void MovingOutLiftsTheRigAndTheBallByAHundred()
    {
        using var rig = new BallRig();
        rig.View.Set(new Vector3(20f, 10f, 0f), 12f);
        rig.View.Fire();
        rig.Frames(60);
        var ball = rig.View.BallTransform.Position;

        rig.View.MoveOut();
        // Rounded up to whole frames so that at least 1.1 s pass.
        rig.Frames((int)MathF.Ceiling(1.1f / rig.FrameSeconds));

        AssertNear(new Vector3(20f, 140f, 0f), rig.View.Transform.Position, "pivot");
        // Measured from where the ball was when MoveOut was called: it must stop swinging at that
        // moment and only rise. The pivot goes from 40 to 140.
        AssertNear(ball + new Vector3(0f, 100f, 0f), rig.View.BallTransform.Position, "ball", tolerance: 0.05f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}
