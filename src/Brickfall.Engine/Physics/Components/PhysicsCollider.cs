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

    public ColliderShape shape = ColliderShape.Box;

    /// <summary>The box's size, in the object's units.</summary>
    public Vector3 size = Vector3.One;

    public float radius = 0.5f;

    /// <summary>The capsule's full height along the object's y axis, ends included.</summary>
    public float height = 2f;

    /// <summary>The shape's centre in the object's frame.</summary>
    public Vector3 center;

    public bool isTrigger;

    /// <summary>The physics collider; made when the object first becomes active.</summary>
    public Collider collider => _collider ?? throw new InvalidOperationException($"The collider of {name} has not been made yet.");

    /// <summary>The rigid body this collider belongs to, or null when it stands on a held body of its own.</summary>
    public Rigidbody? attachedRigidbody { get; private set; }

    protected override void OnCreated()
    {
        attachedRigidbody = GetBehaviourInParentOf(sceneObject);
        var body = attachedRigidbody?.EnsureBody();
        var offset = center;
        if (body is null)
        {
            var scene = Hosting.EngineRuntime.Current.PhysicsScene;
            body = _ownBody = scene.world.CreateBody(transform.position, transform.rotation, isKinematic: true);
        }
        else if (attachedRigidbody!.sceneObject != sceneObject)
        {
            offset = attachedRigidbody.transform.InverseTransformPoint(transform.TransformPoint(center));
        }
        var scale = transform.lossyScale;
        _collider = shape switch
        {
            ColliderShape.Box => new BoxCollider(size * scale, offset) { IsTrigger = isTrigger },
            ColliderShape.Sphere => new SphereCollider(radius * MaxComponent(scale), offset) { IsTrigger = isTrigger },
            _ => new CapsuleCollider(radius * MathF.Max(scale.X, scale.Z), height * scale.Y, offset) { IsTrigger = isTrigger },
        };
        _collider.Layer = sceneObject.layer;
        _collider.Tag = this;
        body.AddCollider(_collider);
        FindHandlers();
        if (_triggerHandlers.Count > 0 && isTrigger) _collider.TriggerEntered += OnTriggerEntered;
        if (_collisionHandlers.Count > 0 && !isTrigger) _collider.ContactEntered += OnContactEntered;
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
        sceneObject.GetBehaviours(_triggerHandlers);
        sceneObject.GetBehaviours(_collisionHandlers);
        if (attachedRigidbody is { } rigidbody && rigidbody.sceneObject != sceneObject)
        {
            rigidbody.sceneObject.GetBehaviours(_triggerHandlers);
            rigidbody.sceneObject.GetBehaviours(_collisionHandlers);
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
