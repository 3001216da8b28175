namespace Brickfall.Engine.Physics;

/// <summary>A contact told to a collider: the collider that heard it, the other collider with its body, and how fast they met.</summary>
public readonly struct PhysicsContact
{
    public PhysicsContact(Collider collider, Collider other, float speed = 0f)
    {
        Collider = collider;
        Other = other;
        Speed = speed;
    }

    /// <summary>The collider whose event this is (the trigger, or the solid collider that touched).</summary>
    public Collider Collider { get; }

    /// <summary>The collider that entered the trigger or was touched.</summary>
    public Collider Other { get; }

    public PhysicsBody OtherBody => Other.Body;

    /// <summary>For a solid contact, the speed of the two bodies relative to each other just before they touched, in units per second; 0 for a trigger.</summary>
    public float Speed { get; }
}
