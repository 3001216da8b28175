using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Brickfall.Engine.Physics;

/// <summary>Collects the frozen bodies a tree query meets, each once.</summary>
internal readonly struct FrozenBodySink : ISink<IDynamicTreeProxy>
{
    private readonly List<PhysicsBody> _found;

    public FrozenBodySink(List<PhysicsBody> found)
    {
        _found = found;
    }

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody { IsFrozen: true } body } && !_found.Contains(body))
            _found.Add(body);
    }
}
