/*
 * Checks how single bodies behave when held, released, pushed, blown away or disabled. Each test
 * builds its own world from the PhysicsTesting helpers, where a brick is a unit cube that starts
 * held unless told otherwise, then steps it for a fixed time and reads the bodies back. Expected
 * heights follow from the platform's top at y = 0: a brick on it has its centre at 0.5, and one on
 * top of that at 1.5.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class PhysicsBodyTests
{
    [Fact]
    public void AKinematicBrickDoesNotFallAndAReleasedOneDoes()
    {
        using var world = PhysicsTesting.World();
        var held = world.Brick(new Vector3(-2f, 10f, 0f));
        var released = world.Brick(new Vector3(2f, 10f, 0f));
        world.RunSeconds(1f);
        // Still exactly in place after a second, because it has not been released yet.
        Assert.Equal(new Vector3(2f, 10f, 0f), released.Position);

        released.IsKinematic = false;
        world.Step();
        Assert.True(released.Velocity.Y < 0f, "gravity should act from the first step after the release");
        world.RunSeconds(1f);

        Assert.Equal(new Vector3(-2f, 10f, 0f), held.Position);
        Assert.Equal(Vector3.Zero, held.Velocity);
        // Free fall covers about 4.9 in one second, and the extra step adds a little.
        Assert.InRange(released.Position.Y, 10f - 5.5f, 10f - 4f);
    }

    /// <summary>
    /// Covers a release before the world has stepped at all, and after one or two steps. Half a
    /// second of fall is about 1.2, which takes the brick below 9.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AHeldBrickReleasedSoonAfterItWasMadeFalls(int stepsHeld)
    {
        using var world = PhysicsTesting.World();
        var brick = world.Brick(new Vector3(0f, 10f, 0f));
        for (var i = 0; i < stepsHeld; i++)
            world.Step();

        brick.IsKinematic = false;
        world.RunSeconds(0.5f);

        Assert.False(brick.IsFrozen, "a falling brick should not freeze in mid-air");
        Assert.True(brick.Position.Y < 9f, $"the brick should fall, is at {brick.Position}");
    }

    [Fact]
    public void AReleasedBrickRestsOnTheHeldBrickUnderIt()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        world.Brick(new Vector3(0f, 0.5f, 0f));
        var top = world.Brick(new Vector3(0f, 1.5f, 0f));
        world.RunSeconds(0.5f);

        top.IsKinematic = false;
        world.RunSeconds(2f);

        Assert.InRange(top.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void AHeldBodyIgnoresImpulsesAndVelocities()
    {
        using var world = PhysicsTesting.World();
        var held = world.Brick(new Vector3(0f, 3f, 0f));

        held.AddImpulse(new Vector3(5f, 0f, 0f));
        held.Velocity = new Vector3(0f, 5f, 0f);
        world.RunSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 3f, 0f), held.Position);
    }

    /// <summary>
    /// The impulse is 20 · (1 − distance / 10) and the mass is 2, so at distance 3 the speed is 20
    /// · 0.7 / 2 = 7. An upwards value of 3 lowers the centre for the direction only: (3, 3, 0)
    /// splits the 7 into 4.95 and 4.95. At the very centre the full 10 goes straight up, and beyond
    /// the radius nothing happens.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 0f, 7f, 0f, 0f)]
    [InlineData(0f, 0f, -4f, 0f, 0f, 0f, -6f)]
    [InlineData(3f, 0f, 0f, 3f, 4.95f, 4.95f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 10f, 0f)]
    [InlineData(12f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void AnExplosionPushesABodyAwayFromItsCentreFallingOffWithDistance(float x, float y, float z, float upwards, float vx, float vy, float vz)
    {
        using var world = PhysicsTesting.World(gravity: 0f);
        var body = world.Brick(new Vector3(x, y, z), isKinematic: false);
        body.Mass = 2f;

        body.AddExplosionImpulse(20f, Vector3.Zero, 10f, upwards);

        var velocity = body.Velocity;
        Assert.True(Vector3.Distance(new Vector3(vx, vy, vz), velocity) < 0.01f, $"expected a velocity of ({vx}, {vy}, {vz}), got {velocity}");
    }

    [Fact]
    public void AnExplosionPushesDynamicBodiesAwayAndLeavesKinematicOnesStill()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var left = world.Brick(new Vector3(-2f, 0.5f, 0f), isKinematic: false);
        var right = world.Brick(new Vector3(2f, 0.5f, 0f), isKinematic: false);
        // As far from the centre as the other two, so only being held can keep it still.
        var held = world.Brick(new Vector3(0f, 0.5f, 2f));
        var centre = new Vector3(0f, 0.5f, 0f);

        foreach (var body in new[] { left, right, held })
            body.AddExplosionImpulse(10f, centre, 8f);
        world.RunSeconds(0.25f);

        Assert.True(left.Position.X < -2.5f, $"the left brick should be pushed left, is at {left.Position}");
        Assert.True(right.Position.X > 2.5f, $"the right brick should be pushed right, is at {right.Position}");
        Assert.Equal(new Vector3(0f, 0.5f, 2f), held.Position);
    }

    [Fact]
    public void ADisabledBodyNeitherCollidesNorIsFoundAndComesBackWhenEnabled()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 0.5f, 0f));
        var results = new Collider[4];

        brick.Enabled = false;
        var dropped = world.Brick(new Vector3(0f, 2f, 0f), isKinematic: false);
        world.RunSeconds(1f);
        // The first query looks at empty space above the platform. The second counts only the
        // disabled brick's colliders, because the dropped brick now lies in the same spot.
        Assert.Equal(0, world.OverlapSphere(new Vector3(0f, 0.5f, 3f), 0.4f, results) + OverlapsOf(world, brick, results));
        // Were the disabled brick still solid, the dropped one would rest on it at 1.5.
        Assert.InRange(dropped.Position.Y, 0.45f, 0.55f);

        // Taken away first, or the two bricks would overlap once the other is enabled.
        world.Remove(dropped);
        brick.Enabled = true;
        world.RunSeconds(0.1f);
        Assert.Equal(1, OverlapsOf(world, brick, results));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), brick.Position);
    }

    private static int OverlapsOf(PhysicsWorld world, PhysicsBody body, Collider[] results)
    {
        var count = world.OverlapSphere(new Vector3(0f, 0.5f, 0f), 0.2f, results);
        var found = 0;
        // Only the first count slots belong to this query; later ones may hold results of an
        // earlier call, as the buffer is reused.
        for (var i = 0; i < count; i++)
        {
            if (results[i].Body == body)
                found++;
        }
        return found;
    }
}
