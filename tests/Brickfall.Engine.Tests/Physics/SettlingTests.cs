/*
 * Checks that loose bricks freeze once they lie still, and that a frozen brick comes back to life
 * when something disturbs it. The waking tests first run until the bricks are frozen, since a
 * disturbance before that would prove nothing, and then strike, blast or undermine them. Being
 * frozen is a state apart from being held: a frozen brick still reports that it is not kinematic.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class SettlingTests
{
    [Fact]
    public void SettledDebrisFreezesWhereItLiesAndStaysReleased()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 3f, 0f), isKinematic: false);

        Assert.True(world.RunUntil(() => brick.IsFrozen, maxSeconds: 3f), "a brick lying still should freeze");
        var frozenAt = brick.Position;
        world.RunSeconds(1f);

        Assert.InRange(frozenAt.Y, 0.45f, 0.55f);
        // Compared exactly: a frozen brick may not creep at all during the extra second.
        Assert.Equal(frozenAt, brick.Position);
        Assert.False(brick.IsKinematic);
        Assert.True(brick.IsSleeping);
        Assert.Equal(1, world.FrozenCount);
    }

    [Fact]
    public void AFrozenBrickStruckByAMovingBodyMovesAgain()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 0.5f, 0f), isKinematic: false);
        Assert.True(world.RunUntil(() => brick.IsFrozen, maxSeconds: 3f));

        // The ball touches the brick after rolling 4 units, at about 0.4 s, which leaves the rest
        // of the second for the brick to move.
        var ball = world.CreateBody(new Vector3(-5f, 0.5f, 0f));
        ball.AddCollider(new SphereCollider(0.5f));
        ball.Mass = 5f;
        ball.Velocity = new Vector3(10f, 0f, 0f);
        world.RunSeconds(1f);

        Assert.True(brick.Position.X > 1f, $"the struck brick should be knocked along +x, is at {brick.Position}");
    }

    [Fact]
    public void AnExplosionWakesAFrozenBrick()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 0.5f, 0f), isKinematic: false);
        Assert.True(world.RunUntil(() => brick.IsFrozen, maxSeconds: 3f));

        // At distance 2 of a radius of 5 the brick gets 10 · (1 − 2/5) = 6 along +x.
        brick.AddExplosionImpulse(10f, new Vector3(-2f, 0.5f, 0f), 5f);
        world.RunSeconds(0.2f);

        Assert.False(brick.IsKinematic);
        Assert.True(brick.Position.X > 0.5f, $"the brick should be thrown along +x, is at {brick.Position}");
    }

    [Fact]
    public void AFrozenBrickFallsWhenTheBrickUnderItIsKnockedAway()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var bottom = world.Brick(new Vector3(0f, 0.5f, 0f), isKinematic: false);
        var top = world.Brick(new Vector3(0f, 1.5f, 0f), isKinematic: false);
        Assert.True(world.RunUntil(() => bottom.IsFrozen && top.IsFrozen, maxSeconds: 3f));

        var ball = world.CreateBody(new Vector3(-5f, 0.5f, 0f));
        // The ball's top is at 0.95 at most, below the upper brick's underside at 1, so it strikes
        // only the lower brick. The upper one has to notice the loss of its support by itself.
        ball.AddCollider(new SphereCollider(0.45f));
        ball.Mass = 20f;
        ball.Velocity = new Vector3(15f, 0f, 0f);
        world.RunSeconds(2f);

        Assert.True(top.Position.Y < 1f, $"the top brick should fall once its support is gone, is at {top.Position}");
    }

    [Fact]
    public void WithoutFreezingDebrisOnlyFallsAsleep()
    {
        using var world = PhysicsTesting.World();
        // Set before any brick exists. The run of 4 s is longer than the 3 s within which the
        // bricks above must freeze.
        world.FreezeSettledBodies = false;
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 3f, 0f), isKinematic: false);

        world.RunSeconds(4f);

        Assert.False(brick.IsFrozen);
        Assert.InRange(brick.Position.Y, 0.45f, 0.55f);
    }
}
