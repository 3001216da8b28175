using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Physics.Components;

/// <summary>
/// A box, sphere or capsule collider on a scene object, on the object's layer. It joins the nearest
/// <see cref="Rigidbody"/> on the object or above it; without one it gets a held body of its own. A trigger
/// volume takes part in no contact response and tells <see cref="ITriggerEnterHandler"/>s of each collider
/// entering it once; a solid one tells <see cref="ICollisionEnterHandler"/>s of its first touches.
/// </summary>
public sealed class PhysicsCollider : Behaviour
{
    private readonly List<ITriggerEnterHandler> _triggerHandlers = [];
    private readonly List<ICollisionEnterHandler> _collisionHandlers = [];
    private Collider? _collider;
    private PhysicsBody? _ownBody;

    public ColliderShape Shape = ColliderShape.Box;

    /// <summary>The box's size, in the object's units.</summary>
    public Vector3 Size = Vector3.One;

    public float Radius = 0.5f;

    /// <summary>The capsule's full height along the object's y axis, ends included.</summary>
    public float Height = 2f;

    /// <summary>The shape's centre in the object's frame.</summary>
    public Vector3 Center;

    public bool IsTrigger;

    /// <summary>The physics collider; made when the object first becomes active.</summary>
    public Collider Collider => _collider ?? throw new InvalidOperationException($"The collider of {Name} has not been made yet.");

    /// <summary>The rigid body this collider belongs to, or null when it stands on a held body of its own.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    protected override void OnCreated()
    {
        AttachedRigidbody = GetBehaviourInParentOf(SceneObject);
        var body = AttachedRigidbody?.EnsureBody();
        var offset = Center;
        if (body is null)
        {
            var scene = Runtime.PhysicsScene;
            body = _ownBody = scene.World.CreateBody(Transform.Position, Transform.Rotation, isKinematic: true);
        }
        else if (AttachedRigidbody!.SceneObject != SceneObject)
        {
            offset = AttachedRigidbody.Transform.InverseTransformPoint(Transform.TransformPoint(Center));
        }
        var scale = Transform.LossyScale;
        _collider = Shape switch
        {
            ColliderShape.Box => new BoxCollider(Size * scale, offset) { IsTrigger = IsTrigger },
            ColliderShape.Sphere => new SphereCollider(Radius * MaxComponent(scale), offset) { IsTrigger = IsTrigger },
            _ => new CapsuleCollider(Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y, offset) { IsTrigger = IsTrigger },
        };
        _collider.Layer = SceneObject.Layer;
        _collider.Tag = this;
        body.AddCollider(_collider);
        FindHandlers();
        if (_triggerHandlers.Count > 0 && IsTrigger) _collider.TriggerEntered += OnTriggerEntered;
        if (_collisionHandlers.Count > 0 && !IsTrigger) _collider.ContactEntered += OnContactEntered;
    }

    protected override void OnBecameActive()
    {
        if (_ownBody is not null) _ownBody.Enabled = true;
    }

    protected override void OnBecameInactive()
    {
        if (_ownBody is not null) _ownBody.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        if (_ownBody is null) return;
        _ownBody.World.Remove(_ownBody);
        _ownBody = null;
    }

    private void FindHandlers()
    {
        SceneObject.GetBehaviours(_triggerHandlers);
        SceneObject.GetBehaviours(_collisionHandlers);
        if (AttachedRigidbody is { } rigidbody && rigidbody.SceneObject != SceneObject)
        {
            rigidbody.SceneObject.GetBehaviours(_triggerHandlers);
            rigidbody.SceneObject.GetBehaviours(_collisionHandlers);
        }
    }

    private void OnTriggerEntered(PhysicsContact contact)
    {
        for (var i = 0; i < _triggerHandlers.Count; i++) _triggerHandlers[i].OnTriggerEnter(this, contact.Other);
    }

    private void OnContactEntered(PhysicsContact contact)
    {
        for (var i = 0; i < _collisionHandlers.Count; i++) _collisionHandlers[i].OnCollisionEnter(this, contact.Other);
    }

    private static Rigidbody? GetBehaviourInParentOf(SceneObject sceneObject) => sceneObject.GetBehaviourInParent<Rigidbody>();

    private static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
