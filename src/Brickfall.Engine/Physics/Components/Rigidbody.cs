using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Physics.Components;

/// <summary>
/// A rigid body on a scene object: the object's transform follows the body while it is free, and a held
/// (kinematic) body follows the transform when code moves it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private PhysicsBody? _body;
    private PhysicsScene? _scene;

    public float Mass = 1f;

    public bool UseGravity = true;

    public float Drag;

    public float AngularDrag = 0.05f;

    /// <summary>A kinematic body keeps its place and is moved by nothing; switching it off lets gravity and contacts act at once.</summary>
    [Authored]
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (_body is null) return;
            // A released body starts from where its object was put, also if code moved it this frame.
            if (!value && _body.IsKinematic) PushPlacement();
            _body.IsKinematic = value;
        }
    }

    /// <summary>The body in the physics world; made when the object first becomes active.</summary>
    public PhysicsBody Body => EnsureBody();

    public Vector3 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value;
    }

    public Vector3 Position => Body.Position;

    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier = 0f) =>
        Body.AddExplosionImpulse(strength, centre, radius, upwardsModifier);

    public void AddForce(Vector3 impulse) => Body.AddImpulse(impulse);

    internal PhysicsBody EnsureBody()
    {
        if (_body is not null) return _body;
        if (IsDestroyed) throw new InvalidOperationException($"The rigid body of {Name} was destroyed.");
        _scene = Runtime.PhysicsScene;
        _body = _scene.World.CreateBody(Transform.Position, Transform.Rotation, _isKinematic);
        _body.Mass = Mass;
        _body.UseGravity = UseGravity;
        _body.Drag = Drag;
        _body.AngularDrag = AngularDrag;
        _body.Tag = this;
        _scene.Register(this);
        return _body;
    }

    /// <summary>Moves a held body to where its object is, when something moved the object.</summary>
    internal void PushPlacement()
    {
        var body = _body!;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (body.Position != position || body.Rotation != rotation)
        {
            body.Position = position;
            body.Rotation = rotation;
        }
    }

    /// <summary>Puts the object where its free body is.</summary>
    internal void PullPlacement()
    {
        var body = _body!;
        Transform.SetPositionAndRotation(body.Position, body.Rotation);
    }

    protected override void OnCreated() => EnsureBody();

    protected override void OnBecameActive()
    {
        if (_body is null) return;
        PushPlacement();
        _body.Enabled = true;
    }

    protected override void OnBecameInactive()
    {
        if (_body is not null) _body.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        if (_body is null) return;
        _scene!.Unregister(this);
        _scene.World.Remove(_body);
        _body = null;
    }
}
