namespace Brickfall.Engine.Physics.Components;

/// <summary>A behaviour told when another collider first enters a trigger volume on its object (or the volume's body).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(PhysicsCollider trigger, Collider other);
}
