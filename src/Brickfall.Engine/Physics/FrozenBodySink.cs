using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Brickfall.Engine.Physics;

/// <summary>Collects the frozen bodies a tree query meets, each once (marked gathered until the caller is done with them).</summary>
internal readonly struct FrozenBodySink : ISink<IDynamicTreeProxy>
{
    private readonly List<PhysicsBody> _found;
    private readonly float _maxMass;

    public FrozenBodySink(List<PhysicsBody> found, float maxMass = float.PositiveInfinity)
    {
        _found = found;
        _maxMass = maxMass;
    }

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody { IsFrozen: true, IsGathered: false } body } && body.Mass <= _maxMass)
        {
            body.IsGathered = true;
            _found.Add(body);
        }
    }
}
