/*
 * Checks how a world's broad phase treats fast bricks and held ones. BroadPhaseLookahead sets how
 * far ahead in time a moving brick is paired, and the tests look at the pair count it leads to, at
 * a fast hit that must not be missed, and at the values it refuses. The last test moves a held
 * brick and expects it to be inactive again soon after.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests.Physics;

public class BroadPhaseTests
{
    // A brick thrown at 60 units per second travels 1 unit a step; the other brick's near face is 6 units ahead.
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(2f / 60f, 0)]
    public void AFastBrickPairsOnlyWithTheBricksWithinItsLookahead(float lookahead, int expectedPairs)
    {
        using var world = PhysicsTesting.World(gravity: 0f);
        // At 60 units per second, 0.1 seconds reaches 6 units, which is the gap, so the bricks
        // pair; 2/60 of a second reaches only 2 units.
        world.BroadPhaseLookahead = lookahead;
        var thrown = world.Brick(Vector3.Zero, isKinematic: false);
        world.Brick(new Vector3(7f, 0f, 0f), isKinematic: false);
        thrown.Velocity = new Vector3(60f, 0f, 0f);

        world.Step();

        Assert.Equal(expectedPairs, world.BroadPhasePairs.Pairs);
    }

    [Fact]
    public void AFastBrickStillStrikesTheBrickInItsWay()
    {
        using var world = PhysicsTesting.World(gravity: 0f);
        var thrown = world.Brick(Vector3.Zero, isKinematic: false);
        var struck = world.Brick(new Vector3(7f, 0f, 0f), isKinematic: false);
        // At this speed the gap of 6 units closes in 0.12 seconds, well within the half second
        // that is run.
        thrown.Velocity = new Vector3(50f, 0f, 0f);

        world.RunSeconds(0.5f);

        Assert.True(thrown.Position.X < struck.Position.X, $"the thrown brick should not pass through the other, it is at {thrown.Position.X} and the other at {struck.Position.X}");
        Assert.True(struck.Velocity.X > 10f, $"the struck brick should be knocked on, it moves at {struck.Velocity}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(float.NaN)]
    public void ALookaheadOutsideAHalfStepTo0Point1SecondsIsRefused(float lookahead)
    {
        using var world = PhysicsTesting.World();
        // NaN needs its own case, since it compares false with both bounds and would pass a plain
        // below-or-above check.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.BroadPhaseLookahead = lookahead);
    }

    // A level's bricks are made where the shape's template puts them and then moved onto the platform.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldBrickMovedByTheProgramSleepsFromTheNextStep(bool movedAgainLater)
    {
        using var world = PhysicsTesting.World();
        var brick = world.Brick(new Vector3(0f, 0.5f, 0f));
        brick.Position = new Vector3(0f, 3.5f, 0f);
        world.Step();
        if (movedAgainLater)
        {
            world.Step();
            brick.Position = new Vector3(2f, 3.5f, 0f);
        }

        // Two steps follow the last move in either case.
        world.Step();
        world.Step();

        Assert.False(brick.Rigid.IsActive, "a held brick should cost the step nothing, also after it was moved");
        Assert.Equal(new Vector3(movedAgainLater ? 2f : 0f, 3.5f, 0f), brick.Position);
    }
}
