using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

/// <summary>Small fixtures for physics tests: a world, bricks, and running the world for a while.</summary>
internal static class PhysicsTesting
{
    public static PhysicsWorld World(float gravity = -9.81f) => new() { Gravity = new Vector3(0f, gravity, 0f) };

    public static void RunSeconds(this PhysicsWorld world, float seconds)
    {
        var steps = (int)MathF.Round(seconds / PhysicsWorld.StepSeconds);
        for (var i = 0; i < steps; i++)
            world.Step();
    }

    /// <summary>Runs until the condition holds; false when it did not within the time.</summary>
    public static bool RunUntil(this PhysicsWorld world, Func<bool> condition, float maxSeconds)
    {
        var steps = (int)MathF.Round(maxSeconds / PhysicsWorld.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            world.Step();
            if (condition())
                return true;
        }
        return false;
    }

    public static PhysicsBody Brick(this PhysicsWorld world, Vector3 position, bool isKinematic = true, int layer = 0)
    {
        var body = world.CreateBody(position, isKinematic);
        body.AddCollider(new BoxCollider(Vector3.One) { Layer = layer });
        return body;
    }

    /// <summary>A held slab whose top is at y = 0.</summary>
    public static PhysicsBody Platform(this PhysicsWorld world, float size = 20f)
    {
        var body = world.CreateBody(new Vector3(0f, -1f, 0f), isKinematic: true);
        body.AddCollider(new BoxCollider(new Vector3(size, 2f, size)));
        return body;
    }
}
