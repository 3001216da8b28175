using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brickfall.Engine.Physics;

/// <summary>A collision shape attached to one body, on a layer; a trigger reports what enters it instead of pushing back.</summary>
/// <remarks>
/// Events are raised on the main thread after the fixed step in which they happened, never during it.
/// A trigger tells each collider once when it enters; it tells it again only after it has left.
/// A solid collider tells the first contact with each other collider in the same way.
/// </remarks>
public abstract class Collider
{
    private int _layer;
    private PhysicsBody? _body;
    private Action<PhysicsContact>? _contactEntered;

    protected Collider(Vector3 center)
    {
        Center = center;
    }

    /// <summary>The body this collider is attached to.</summary>
    public PhysicsBody Body => _body ?? throw new InvalidOperationException("The collider is not attached to a body.");

    /// <summary>The collider's offset from its body's position, in the body's frame.</summary>
    public Vector3 Center { get; }

    /// <summary>True for a trigger volume: it reports entering colliders and has no contact response.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layer (0 to 31) that query masks select.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            PhysicsLayers.Validate(value);
            _layer = value;
        }
    }

    /// <summary>Whatever the owner wants to find from the collider (a scene object, a view).</summary>
    public object? Tag { get; set; }

    /// <summary>Raised on a trigger for each collider that enters it.</summary>
    public event Action<PhysicsContact>? TriggerEntered;

    /// <summary>Raised on a solid collider at its first contact with each other collider.</summary>
    public event Action<PhysicsContact>? ContactEntered
    {
        add
        {
            _contactEntered += value;
            _body?.ListenToContacts();
        }
        remove => _contactEntered -= value;
    }

    internal int Id { get; private set; }

    internal RigidBodyShape? Shape { get; private set; }

    internal bool HasContactListeners => _contactEntered is not null;

    internal bool IsAttached => _body is not null;

    internal abstract RigidBodyShape CreateShape();

    internal void Attach(PhysicsBody body, int id)
    {
        if (_body is not null)
            throw new InvalidOperationException("A collider belongs to one body only.");
        _body = body;
        Id = id;
        var shape = CreateShape();
        Shape = Center == Vector3.Zero ? shape : new LookaheadTransformedShape(shape, Center);
        if (_contactEntered is not null)
            body.ListenToContacts();
    }

    internal void RaiseTriggerEntered(in PhysicsContact contact) => TriggerEntered?.Invoke(contact);

    internal void RaiseContactEntered(in PhysicsContact contact) => _contactEntered?.Invoke(contact);
}
