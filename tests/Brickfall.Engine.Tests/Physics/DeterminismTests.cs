/*
 * Runs the same brick collapse twice on four worker threads and demands identical end positions.
 * The two runs share no world, so a difference can only come from the stepping itself.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

[Collection(nameof(WorkerPoolCollection))]
public class DeterminismTests
{
    [Fact]
    public void TwoDeterministicWorldsOnWorkerThreadsEndAlike()
    {
        var first = RunCollapse();
        var second = RunCollapse();

        // Compares element by element without a tolerance; the arrays line up because bricks are
        // listed in creation order.
        Assert.Equal(first, second);
    }

    private static Vector3[] RunCollapse()
    {
        using var world = PhysicsTesting.World();
        world.Deterministic = true;
        world.ThreadCount = 4;
        world.Platform();
        var bricks = new List<PhysicsBody>();
        for (var y = 0; y < 4; y++)
        {
            for (var x = -3; x <= 3; x++)
            {
                for (var z = -3; z <= 3; z++)
                    bricks.Add(world.Brick(new Vector3(x, y + 0.5f, z)));
            }
        }
        world.Step();
        foreach (var brick in bricks)
        {
            // Released before the push, since a held body ignores it.
            brick.IsKinematic = false;
            brick.AddExplosionImpulse(15f, new Vector3(0f, 1f, -4f), 8f);
        }
        world.RunSeconds(2f);
        return bricks.Select(b => b.Position).ToArray();
    }
}
