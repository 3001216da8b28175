namespace Brickfall.Engine.Physics;

/// <summary>Two solid colliders that have just begun to touch, and how fast they met.</summary>
public readonly struct PhysicsImpact
{
    public PhysicsImpact(Collider collider, Collider other, float speed)
    {
        Collider = collider;
        Other = other;
        Speed = speed;
    }

    public Collider Collider { get; }

    public Collider Other { get; }

    /// <summary>The speed of the two bodies relative to each other just before they touched, in units per second.</summary>
    public float Speed { get; }
}
