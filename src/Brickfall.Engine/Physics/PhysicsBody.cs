using System.Numerics;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

/// <summary>A rigid body of a <see cref="PhysicsWorld"/>: pose, mass, motion state (held, moving, frozen) and colliders.</summary>
/// <remarks>
/// A kinematic (held) body keeps its place: gravity, contacts and impulses move it not at all; only the program
/// moves it by setting its pose. Releasing it lets gravity and contacts act from the next step on.
/// A released body that has settled is frozen: it costs nothing until a moving body strikes it, an impulse
/// reaches it or the program wakes it, and it still counts as released (<see cref="IsKinematic"/> stays false).
/// The pose is the one after the last fixed step; nothing is interpolated between steps.
/// </remarks>
public sealed partial class PhysicsBody
{
    private readonly PhysicsWorld _world;
    private readonly List<Collider> _colliders = new(1);
    private List<HingeJoint>? _joints;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag;
    private bool _isKinematic;
    private bool _isFrozen;
    private bool _enabled = true;
    private bool _freezesWhenSettled = true;
    private bool _hearsNewContacts;

    internal PhysicsBody(PhysicsWorld world, RigidBody rigid, int id, bool isKinematic)
    {
        _world = world;
        Rigid = rigid;
        Id = id;
        rigid.Tag = this;
        _isKinematic = isKinematic;
        if (isKinematic)
            StandStill();
        else
            rigid.MotionType = MotionType.Dynamic;
        Drag = 0f;
        AngularDrag = 0.05f;
        rigid.Friction = 0.5f;
        rigid.SetMassInertia(_mass);
    }

    public PhysicsWorld World => _world;

    /// <summary>Whatever the owner wants to find from the body (a scene object, a view).</summary>
    public object? Tag { get; set; }

    public IReadOnlyList<Collider> Colliders => _colliders;

    public Vector3 Position
    {
        get => Rigid.Position;
        set => Rigid.Position = value;
    }

    public Quaternion Rotation
    {
        get => Rigid.Orientation;
        set => Rigid.Orientation = PhysicsWorld.ValidRotation(value);
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive finite number.");
            _mass = value;
            Rigid.SetMassInertia(value);
        }
    }

    public bool UseGravity
    {
        get => Rigid.AffectedByGravity;
        set => Rigid.AffectedByGravity = value;
    }

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = ValidateDrag(value);
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = ValidateDrag(value);
            ApplyDamping();
        }
    }

    public float Friction
    {
        get => Rigid.Friction;
        set => Rigid.Friction = value;
    }

    /// <summary>Restitution from 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => Rigid.Restitution;
        set => Rigid.Restitution = value;
    }

    /// <summary>Continuous collision detection for fast bodies.</summary>
    public bool ContinuousCollision
    {
        get => Rigid.EnableCcd;
        set => Rigid.EnableCcd = value;
    }

    /// <summary>Attaches a collider; a collider belongs to one body for good.</summary>
    public T AddCollider<T>(T collider)
        where T : Collider
    {
        ArgumentNullException.ThrowIfNull(collider);
        ThrowIfRemoved();
        collider.Attach(this, _world.NextColliderId());
        _colliders.Add(collider);
        if (collider.IsTrigger)
        {
            TriggerCount++;
            UpdateFlags();
        }
        if (_enabled)
        {
            Rigid.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
            Rigid.SetMassInertia(_mass);
        }
        return collider;
    }

    private void ApplyDamping()
    {
        Rigid.Damping = (ToDamping(_drag), ToDamping(_angularDrag));
    }

    private static float ToDamping(float drag)
    {
        var perStep = drag * PhysicsWorld.StepSeconds;
        return perStep / (1f + perStep);
    }

    private static float ValidateDrag(float value)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Drag is zero or a positive finite number.");
        return value;
    }
}
