namespace Brickfall.Engine.Physics.Components;

/// <summary>A behaviour told when a solid collider on its object (or its body) first touches another collider.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(PhysicsCollider collider, Collider other);
}
