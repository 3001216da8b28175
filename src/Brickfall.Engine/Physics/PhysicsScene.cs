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
        PushHeldPlacements();
        var steps = World.Advance(deltaTime);
        if (steps > 0)
            PullFreePlacements();
        return steps;
    }

    /// <summary>True from <see cref="BeginAdvance"/> until <see cref="CompleteAdvance"/>; neither bodies nor the transforms of free bodies may be touched then.</summary>
    public bool IsAdvancing => World.IsAdvancing;

    /// <summary>
    /// <see cref="Advance"/> in two halves: the held bodies take their objects' places and the first step starts on the
    /// world's worker; <see cref="CompleteAdvance"/> waits for it, tells its events, runs the other steps and moves
    /// the free objects. Between the two the objects' transforms still show the last step.
    /// </summary>
    public void BeginAdvance(float deltaTime)
    {
        PushHeldPlacements();
        World.BeginAdvance(deltaTime);
    }

    /// <summary>Ends what <see cref="BeginAdvance"/> started; returns the steps run (0 when none was under way).</summary>
    public int CompleteAdvance()
    {
        var steps = World.CompleteAdvance();
        if (steps > 0)
            PullFreePlacements();
        return steps;
    }

    private void PushHeldPlacements()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidbody = _bodies[i];
            if (rigidbody.Body.IsKinematic && rigidbody.IsActiveAndEnabled) rigidbody.PushPlacement();
        }
    }

    private void PullFreePlacements()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidbody = _bodies[i];
            var body = rigidbody.Body;
            if (!body.IsKinematic && rigidbody.IsActiveAndEnabled && !body.IsFrozen) rigidbody.PullPlacement();
        }
    }

    internal void Register(Rigidbody rigidbody) => _bodies.Add(rigidbody);

    internal void Unregister(Rigidbody rigidbody) => _bodies.Remove(rigidbody);

    public void Dispose() => World.Dispose();
}
