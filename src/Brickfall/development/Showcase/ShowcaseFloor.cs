using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Development.Showcase;

/// <summary>A trigger volume below the platform: whatever falls into it is switched off.</summary>
public sealed class ShowcaseFloor : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (other.Tag is PhysicsCollider fallen) fallen.SceneObject.SetActive(false);
    }
}
