using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Collects the frozen bodies a tree query meets, and if asked the released ones still waiting to start, each once
/// (marked gathered until the caller is done with them).
/// </summary>
internal readonly struct FrozenBodySink : ISink<IDynamicTreeProxy>
{
    private readonly List<PhysicsBody> _found;
    private readonly float _maxMass;
    private readonly bool _withWaiting;

    public FrozenBodySink(List<PhysicsBody> found, float maxMass = float.PositiveInfinity, bool withWaiting = false)
    {
        _found = found;
        _maxMass = maxMass;
        _withWaiting = withWaiting;
    }

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody { IsGathered: false } body }
            && (body.IsFrozen || (_withWaiting && body.IsWaiting))
            && body.Mass <= _maxMass)
        {
            body.IsGathered = true;
            _found.Add(body);
        }
    }
}
