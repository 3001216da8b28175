using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.Physics.Components;

/// <summary>Counts what enters the trigger on its object, and switches off the objects that do.</summary>
public sealed class TriggerCounter : Behaviour, ITriggerEnterHandler
{
    public List<string> entered { get; } = [];

    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        var otherCollider = (PhysicsCollider)other.Tag!;
        entered.Add(otherCollider.Name);
        otherCollider.SceneObject.SetActive(false);
    }
}
