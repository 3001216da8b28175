using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Game.Level;

/// <summary>A trigger volume below the platform: whatever falls into it is switched off; it still counts as knocked down.</summary>
public sealed class FloorView : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (other.Tag is PhysicsCollider fallen)
            fallen.SceneObject.SetActive(false);
    }
}
