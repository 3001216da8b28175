namespace Brickfall.Engine.Physics.Components;

/// <summary>The shape of a <see cref="PhysicsCollider"/>.</summary>
public enum ColliderShape
{
    Box,
    Sphere,
    Capsule,
}
