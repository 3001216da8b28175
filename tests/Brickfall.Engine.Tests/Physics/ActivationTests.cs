/*
 * Checks how the physics world spreads the start of many released bodies over several steps.
 * Clearing IsKinematic puts a brick in a waiting line, and each Step starts at most
 * MaxActivationsPerStep of them, those pushed hardest first and then those nearest
 * ActivationCentre. The tests also cover bodies that leave the line unstarted and those that start
 * out of turn: struck by a heavy body, hung on a hinge or given a velocity. Row lays out the
 * bricks, and IsFalling and IsMoving tell from the velocity whether one has started.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class ActivationTests
{
    [Theory]
    [InlineData(10, 3)]
    [InlineData(7, 7)]
    [InlineData(12, 5)]
    public void ALargeReleaseStartsAtMostTheBudgetEachStepAndAllWithinItsShareOfSteps(int count, int budget)
    {
        using var world = PhysicsTesting.World();
        world.MaxActivationsPerStep = budget;
        var bricks = Row(world, count);
        foreach (var brick in bricks)
            brick.IsKinematic = false;

        // Rounded up: 10 bricks at 3 a step need (10 + 2) / 3 = 4 steps, with 3, 6, 9 and then 10
        // of them falling.
        var steps = (count + budget - 1) / budget;
        for (var step = 1; step <= steps; step++)
        {
            world.Step();
            Assert.Equal(Math.Min(step * budget, count), bricks.Count(IsFalling));
        }
        Assert.Equal(0, world.WaitingCount);
        Assert.All(bricks, brick => Assert.False(brick.IsKinematic));
    }

    [Fact]
    public void TheBricksPushedHardestByABlastStartFirstAndTheOthersKeepTheirPush()
    {
        // Without gravity a brick moves only through the blast, so velocity shows both that it has
        // started and what push it kept.
        using var world = PhysicsTesting.World(gravity: 0f);
        world.MaxActivationsPerStep = 3;
        var bricks = Row(world, 9);
        // Two units to the left of the first brick and level with the row, so the push points
        // along +x and weakens with distance. The farthest brick is 18 units away, inside the
        // radius of 30.
        var centre = new Vector3(-2f, 10f, 0f);
        // Released from the far end, so that release order alone would start the wrong ones.
        for (var i = bricks.Length - 1; i >= 0; i--)
        {
            bricks[i].IsKinematic = false;
            bricks[i].AddExplosionImpulse(10f, centre, 30f);
        }

        world.Step();
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false }, bricks.Select(IsMoving).ToArray());
        world.Step();
        // Nine bricks at three a step have all started after the third step.
        world.Step();

        Assert.All(bricks, brick => Assert.True(brick.Velocity.X > 0.1f, $"every brick should fly away from the blast, one moves at {brick.Velocity}"));
        Assert.True(bricks[0].Velocity.X > bricks[^1].Velocity.X, "the nearest brick should fly fastest");
    }

    [Fact]
    public void OfBricksPushedAlikeThoseNearestTheActivationCentreStartFirst()
    {
        using var world = PhysicsTesting.World();
        world.MaxActivationsPerStep = 2;
        var bricks = Row(world, 6);
        // The last two bricks, at x = 8 and x = 10, are both one unit away and fill the budget of
        // two.
        world.ActivationCentre = new Vector3(9f, 10f, 0f);
        foreach (var brick in bricks)
            brick.IsKinematic = false;

        world.Step();

        Assert.Equal(new[] { false, false, false, false, true, true }, bricks.Select(IsFalling).ToArray());
    }

    [Fact]
    public void WaitingBricksHeldAgainOrSwitchedOffNeverStartAndDoNotTakeTheTurnsOfOthers()
    {
        using var world = PhysicsTesting.World();
        world.MaxActivationsPerStep = 3;
        var bricks = Row(world, 9);
        foreach (var brick in bricks)
            brick.IsKinematic = false;
        // Three ways out of the line before the first step: held again, disabled and removed from
        // the world.
        bricks[0].IsKinematic = true;
        bricks[1].Enabled = false;
        world.Remove(bricks[2]);

        world.Step();
        // The whole budget goes to the next three bricks; a dropped one that still used up a turn
        // would leave fewer of them falling.
        Assert.Equal(new[] { true, true, true, false, false, false }, bricks.Skip(3).Select(IsFalling).ToArray());
        world.RunSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 10f, 0f), bricks[0].Position);
        Assert.Equal(new Vector3(2f, 10f, 0f), bricks[1].Position);
        Assert.True(bricks.Skip(3).All(IsFalling));
        Assert.Equal(0, world.WaitingCount);
    }

    [Fact]
    public void AWaitingBrickInTheWayOfAHeavyBodyStartsBeforeItsTurn()
    {
        using var world = PhysicsTesting.World(gravity: 0f);
        world.MaxActivationsPerStep = 1;
        // These eight are released ahead of the target. At one start per step its turn would not
        // come within the five steps run below, so it can only move because the ball hits it.
        var early = Row(world, 8);
        var target = world.Brick(new Vector3(0f, 0f, 5f));
        foreach (var brick in early)
            brick.IsKinematic = false;
        target.IsKinematic = false;
        var ball = world.CreateBody(new Vector3(-1.5f, 0f, 5f));
        ball.AddCollider(new SphereCollider(0.5f));
        ball.Mass = 5f;
        // At 20 units a second the ball covers about 1.7 units in the 5/60 second run, enough to
        // reach the brick from 1.5 units away.
        ball.Velocity = new Vector3(20f, 0f, 0f);

        world.RunSeconds(5f / 60f);

        Assert.True(target.Velocity.X > 1f, $"the brick should be knocked on, moves at {target.Velocity}");
        // A target still held in place would stop or throw back the ball.
        Assert.True(ball.Velocity.X > 1f, $"the heavy ball should plough on, moves at {ball.Velocity}");
        Assert.True(world.WaitingCount > 0, "the struck brick should not have had to wait for its turn");
    }

    [Fact]
    public void ABodyOnAHingeReleasedDuringALargeReleaseStartsAtOnce()
    {
        using var world = PhysicsTesting.World();
        world.MaxActivationsPerStep = 1;
        var bricks = Row(world, 4);
        var ball = world.CreateBody(new Vector3(0f, 20f, -10f), isKinematic: true);
        ball.AddCollider(new SphereCollider(1f));
        // The anchor lies 10 units to the side of the ball, so once free it starts to swing
        // downwards.
        world.CreateHinge(ball, Vector3.UnitX, new Vector3(0f, 0f, 10f));
        foreach (var brick in bricks)
            brick.IsKinematic = false;
        ball.IsKinematic = false;

        world.Step();

        Assert.True(ball.Velocity.Y < 0f, $"the ball should swing down at once, moves at {ball.Velocity}");
        // One of the four bricks used the step's single turn and three still wait, so the ball did
        // not take a turn from them.
        Assert.Equal(3, world.WaitingCount);
    }

    [Fact]
    public void SettingTheVelocityOfAWaitingBrickStartsItAtOnce()
    {
        using var world = PhysicsTesting.World(gravity: 0f);
        world.MaxActivationsPerStep = 1;
        var bricks = Row(world, 3);
        foreach (var brick in bricks)
            brick.IsKinematic = false;
        bricks[2].Velocity = new Vector3(0f, 6f, 0f);

        world.Step();

        // One step of 1/60 second at speed 6 lifts the brick by 0.1, from 10 to 10.1.
        Assert.InRange(bricks[2].Position.Y, 10.05f, 10.15f);
        // Of three bricks, one started through its velocity and one through the budget, which
        // leaves one waiting.
        Assert.Equal(1, world.WaitingCount);
    }

    // Bricks two units apart along x at a height of 10, so that none touches another.
    private static PhysicsBody[] Row(PhysicsWorld world, int count) =>
        Enumerable.Range(0, count).Select(i => world.Brick(new Vector3(2f * i, 10f, 0f))).ToArray();

    /// <summary>
    /// Needs a world with gravity: a started brick has a downward velocity after its first step,
    /// while a waiting one stays at zero.
    /// </summary>
    private static bool IsFalling(PhysicsBody brick) => brick.Velocity.Y < 0f;

    private static bool IsMoving(PhysicsBody brick) => brick.Velocity != Vector3.Zero;
}
