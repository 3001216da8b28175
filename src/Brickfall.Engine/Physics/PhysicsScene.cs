using Brickfall.Engine.Physics.Components;

namespace Brickfall.Engine.Physics;

/// <summary>
/// The physics of the stage: the world, and the rigid bodies of scene objects kept in step with their
/// transforms around every advance (held bodies follow their objects, free bodies move them).
/// </summary>
public sealed class PhysicsScene : IDisposable
{
    private readonly List<Rigidbody> _bodies = [];

    public PhysicsWorld World { get; } = new();

    public int BodyCount => _bodies.Count;

    /// <summary>Runs the fixed steps the frame's time needs; contact and trigger handlers run inside, on this thread.</summary>
    public int Advance(float deltaTime)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidbody = _bodies[i];
            if (rigidbody.Body.IsKinematic && rigidbody.IsActiveAndEnabled) rigidbody.PushPlacement();
        }
        var steps = World.Advance(deltaTime);
        if (steps == 0) return 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidbody = _bodies[i];
            var body = rigidbody.Body;
            if (!body.IsKinematic && rigidbody.IsActiveAndEnabled && !body.IsFrozen) rigidbody.PullPlacement();
        }
        return steps;
    }

    internal void Register(Rigidbody rigidbody) => _bodies.Add(rigidbody);

    internal void Unregister(Rigidbody rigidbody) => _bodies.Remove(rigidbody);

    public void Dispose() => World.Dispose();
}
