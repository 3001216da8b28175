/*
 * Checks sphere casts and overlap queries against unit bricks at known places, so that each
 * expected hit, distance or count can be worked out by hand. The worlds are stepped once after the
 * bodies are set up and before they are queried. Layer masks pick the bricks that count, and
 * bricks on other layers stand nearby to show that the mask is respected.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// An expected z of −1 means that no hit is expected.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.All, 5f)]
    [InlineData(1 << 1, 5f)]
    [InlineData(1 << 2, 10f)]
    [InlineData((1 << 2) | (1 << 3), 10f)]
    [InlineData(1 << 3, -1f)]
    public void ASphereCastHitsTheFirstBoxOnTheMaskAndIgnoresOtherLayers(int mask, float expectedBoxZ)
    {
        using var world = PhysicsTesting.World();
        world.Brick(new Vector3(0f, 0f, 5f), layer: 1);
        world.Brick(new Vector3(0f, 0f, 10f), layer: 2);
        world.Brick(new Vector3(0f, 0f, 15f), layer: 2);
        var zone = world.CreateBody(new Vector3(0f, 0f, 2f), isKinematic: true);
        // Nearer than the brick at z = 5 and on the same layer, so the cast would stop here if it
        // counted triggers.
        zone.AddCollider(new BoxCollider(Vector3.One) { IsTrigger = true, Layer = 1 });
        // Moved 5 up after creation, out of the path, so a mask of layer 3 alone finds nothing.
        world.Brick(new Vector3(0f, 0f, 40f), layer: 3).Position = new Vector3(0f, 5f, 40f);
        world.Step();

        // The direction has length 3 on purpose: the distance must still come out in world units.
        var found = world.SphereCast(new Vector3(0f, 0f, -20f), 0.5f, new Vector3(0f, 0f, 3f), out var hit, mask);

        if (expectedBoxZ < 0f)
        {
            Assert.False(found, "nothing on the mask lies on the path");
            return;
        }
        Assert.True(found);
        Assert.Equal(expectedBoxZ, hit.Body.Position.Z);
        Assert.Equal(expectedBoxZ - 0.5f, hit.Point.Z, 2);
        // The sphere's centre stops its radius short of the box's front face. For the box at z = 5
        // that is z = 4, which is 24 from the start at −20.
        Assert.Equal(expectedBoxZ - 0.5f - 0.5f + 20f, hit.Distance, 2);
        Assert.True(Vector3.Distance(hit.Normal, -Vector3.UnitZ) < 1e-3f, $"the normal should face the cast, is {hit.Normal}");
    }

    [Fact]
    public void ASphereCastHasNoDistanceLimitUnlessOneIsGiven()
    {
        using var world = PhysicsTesting.World();
        world.Brick(new Vector3(0f, 0f, 500f));
        world.Step();

        Assert.True(world.SphereCast(Vector3.Zero, 2f, Vector3.UnitZ, out var hit));
        // The front face is at 499.5, less the radius of 2.
        Assert.Equal(497.5f, hit.Distance, 1);
        Assert.False(world.SphereCast(Vector3.Zero, 2f, Vector3.UnitZ, out _, maxDistance: 400f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    public void AnOverlapCapsuleCountsExactlyTheBoxesInsideAndWritesNothingPastTheBuffer(int bufferSize)
    {
        using var world = RowOfBricks(out var row);
        var results = new Collider[bufferSize];

        var count = world.OverlapCapsule(new Vector3(-2f, 0.5f, 0f), new Vector3(2f, 0.5f, 0f), 0.3f, results, PhysicsLayers.Mask(4));

        // The capsule reaches x = ±2.3 while the bricks at ±3 begin at ±2.5, so five are inside. A
        // smaller buffer caps the count.
        Assert.Equal(Math.Min(bufferSize, 5), count);
        for (var i = 0; i < count; i++)
            Assert.InRange(results[i].Body.Position.X, -2f, 2f);
        Assert.Equal(count, results.Take(count).Distinct().Count());
        Assert.All(results.Skip(count), slot => Assert.Null(slot));
    }

    /// <summary>
    /// A radius of 1.6 around x = 0.5 spans −1.1 to 2.1, which touches the bricks at −1, 0, 1 and
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0.2f, 1)]
    [InlineData(0f, 5f, 1f, 3)]
    [InlineData(0.5f, 30f, 1.6f, 4)]
    public void AnUprightOverlapCapsuleReachesAsFarAsItsRadius(float x, float height, float radius, int expected)
    {
        using var world = RowOfBricks(out _);
        var results = new Collider[16];

        var count = world.OverlapCapsule(new Vector3(x, 0f, 0f), new Vector3(x, height, 0f), radius, results, PhysicsLayers.Mask(4));

        Assert.Equal(expected, count);
    }

    /// <summary>
    /// Neighbouring bricks begin 0.5, 1.5 and 2.5 from the centre, so each radius takes in one more
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(1.2f, 3)]
    [InlineData(2.1f, 5)]
    public void AnOverlapSphereCountsTheBoxesItTouches(float radius, int expected)
    {
        using var world = RowOfBricks(out _);
        var results = new Collider[16];

        Assert.Equal(expected, world.OverlapSphere(new Vector3(0f, 0.5f, 0f), radius, results, PhysicsLayers.Mask(4)));
    }

    // Unit bricks on layer 4 at x = −5 … 5 (y 0 to 1), with bricks of another layer right behind them.
    private static PhysicsWorld RowOfBricks(out List<PhysicsBody> row)
    {
        var world = PhysicsTesting.World();
        row = new List<PhysicsBody>();
        for (var x = -5; x <= 5; x++)
        {
            row.Add(world.Brick(new Vector3(x, 0.5f, 0f), layer: 4));
            world.Brick(new Vector3(x, 0.5f, 1f), layer: 5);
        }
        // The caller owns the returned world and disposes it.
        world.Step();
        return world;
    }
}
