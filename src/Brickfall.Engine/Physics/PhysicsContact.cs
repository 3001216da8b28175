namespace Brickfall.Engine.Physics;

/// <summary>A contact told to a collider: the collider that heard it and the other collider with its body.</summary>
public readonly struct PhysicsContact
{
    public PhysicsContact(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>The collider whose event this is (the trigger, or the solid collider that touched).</summary>
    public Collider Collider { get; }

    /// <summary>The collider that entered the trigger or was touched.</summary>
    public Collider Other { get; }

    public PhysicsBody OtherBody => Other.Body;
}
