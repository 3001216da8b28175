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
public sealed class PhysicsBody
{
    internal const int TriggerFlag = 1;
    internal const int FrozenFlag = 2;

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
    private bool _listensToContacts;

    internal PhysicsBody(PhysicsWorld world, RigidBody rigid, int id, bool isKinematic)
    {
        _world = world;
        Rigid = rigid;
        Id = id;
        rigid.Tag = this;
        _isKinematic = isKinematic;
        rigid.MotionType = isKinematic ? MotionType.Static : MotionType.Dynamic;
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

    /// <summary>Linear velocity in units per second; always zero while held or frozen, and setting it on a held body does nothing.</summary>
    public Vector3 Velocity
    {
        get => Rigid.Velocity;
        set
        {
            if (!PrepareToMove())
                return;
            Rigid.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, under the same rules as <see cref="Velocity"/>.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid.AngularVelocity;
        set
        {
            if (!PrepareToMove())
                return;
            Rigid.AngularVelocity = value;
        }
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

    /// <summary>True while the body is held in place; false lets gravity and contacts act from the next step on.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic)
            {
                if (!value)
                    WakeUp();
                return;
            }
            _isKinematic = value;
            ClearFrozen();
            if (_enabled)
                ApplyMotionType();
            _world.UpdateSettling(this);
            if (!value)
                MarkJointsDirty();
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

    /// <summary>True while the body has settled and stands as if held, until something disturbs it.</summary>
    public bool IsFrozen => _isFrozen;

    /// <summary>True while the body is not simulated: held, frozen, disabled or asleep.</summary>
    public bool IsSleeping => !_enabled || _isKinematic || _isFrozen || !Rigid.IsActive;

    /// <summary>Whether the body freezes once it has settled (default true). Bodies on a hinge never freeze.</summary>
    public bool FreezesWhenSettled
    {
        get => _freezesWhenSettled;
        set
        {
            _freezesWhenSettled = value;
            if (!value && _isFrozen)
                WakeUp();
            _world.UpdateSettling(this);
        }
    }

    /// <summary>A disabled body has no collisions, does not move and is found by no query; enabling it restores its state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled || IsRemoved)
                return;
            _enabled = value;
            if (value)
            {
                ClearFrozen();
                foreach (var collider in _colliders)
                    Rigid.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
                Rigid.SetMassInertia(_mass);
                ApplyMotionType();
                MarkJointsDirty();
            }
            else
            {
                _world.ForgetContacts(this);
                foreach (var collider in _colliders)
                    Rigid.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
                Rigid.MotionType = MotionType.Static;
            }
            _world.UpdateSettling(this);
        }
    }

    internal RigidBody Rigid { get; }

    internal int Id { get; }

    internal int Flags { get; private set; }

    internal int TriggerCount { get; private set; }

    internal bool IsRemoved { get; private set; }

    internal bool HasJoints => _joints is { Count: > 0 };

    internal bool IsMoving => _enabled && !_isKinematic && !_isFrozen && !IsRemoved;

    internal bool IsAwake => IsMoving && Rigid.IsActive;

    internal int SettlingIndex { get; set; } = -1;

    internal float SettledSeconds { get; set; }

    /// <summary>The step count when the body last started to move; Jitter wakes it only at the next step.</summary>
    internal long MovingSinceStep { get; private set; } = -1;

    internal int ThawRequested;

    internal bool IsGathered { get; set; }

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

    /// <summary>Changes the velocity by impulse / mass at once; held bodies ignore it, frozen ones wake.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!PrepareToMove())
            return;
        Rigid.ApplyImpulse(impulse, wakeup: true);
    }

    /// <summary>
    /// The blast of an explosion at <paramref name="centre"/>: an impulse of <paramref name="strength"/> along the
    /// direction from the centre to the body, scaled by 1 − distance / radius (nothing at or beyond the radius; no
    /// fall-off for a radius of 0). The upwards modifier lowers the centre by that much for the direction only, so
    /// bodies are thrown more upwards. Held bodies are not affected.
    /// </summary>
    public void AddExplosionImpulse(float strength, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (!_enabled || _isKinematic || IsRemoved)
            return;
        var position = Position;
        var scale = 1f;
        if (radius > 0f)
        {
            var distance = Vector3.Distance(position, centre);
            if (distance >= radius)
                return;
            scale = 1f - distance / radius;
        }
        var direction = position - new Vector3(centre.X, centre.Y - upwardsModifier, centre.Z);
        var length = direction.Length();
        direction = length > 1e-6f ? direction / length : Vector3.UnitY;
        AddImpulse(direction * (strength * scale));
    }

    /// <summary>Freezes a moving body at once, as if it had settled.</summary>
    public void Sleep()
    {
        if (IsMoving)
            _world.Freeze(this);
    }

    /// <summary>Wakes a frozen or sleeping released body.</summary>
    public void WakeUp()
    {
        if (!_enabled || _isKinematic || IsRemoved)
            return;
        if (_isFrozen)
            _world.Thaw(this, wakeNeighbours: false);
        else
            Rigid.SetActivationState(true);
    }

    internal Collider? FindCollider(Jitter2.Collision.Shapes.RigidBodyShape shape)
    {
        var colliders = _colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (ReferenceEquals(colliders[i].Shape, shape))
                return colliders[i];
        }
        return null;
    }

    internal Collider? FindCollider(ulong shapeId)
    {
        var colliders = _colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Shape!.ShapeId == shapeId)
                return colliders[i];
        }
        return null;
    }

    internal void SetFrozen(bool frozen)
    {
        _isFrozen = frozen;
        UpdateFlags();
        if (frozen)
            Rigid.MotionType = MotionType.Static;
        else
            StartMoving();
    }

    internal void AddJoint(HingeJoint joint)
    {
        (_joints ??= new List<HingeJoint>(1)).Add(joint);
        if (_isFrozen)
            WakeUp();
        _world.UpdateSettling(this);
    }

    internal void RemoveJoint(HingeJoint joint)
    {
        _joints?.Remove(joint);
        _world.UpdateSettling(this);
    }

    internal void RemoveJoints()
    {
        if (_joints is null)
            return;
        for (var i = _joints.Count - 1; i >= 0; i--)
            _joints[i].Remove();
    }

    internal void MarkRemoved()
    {
        IsRemoved = true;
        ClearFrozen();
    }

    internal void ListenToContacts()
    {
        if (_listensToContacts)
            return;
        _listensToContacts = true;
        Rigid.BeginCollide += OnBeginCollide;
    }

    private void OnBeginCollide(Arbiter arbiter) => _world.OnBeginCollide(this, arbiter);

    private bool PrepareToMove()
    {
        if (!_enabled || _isKinematic || IsRemoved)
            return false;
        if (_isFrozen)
            _world.Thaw(this, wakeNeighbours: false);
        return true;
    }

    private void ApplyMotionType()
    {
        if (_isKinematic)
        {
            Rigid.MotionType = MotionType.Static;
        }
        else
        {
            StartMoving();
        }
    }

    // Jitter turns gravity into a velocity change at the end of a step for the next one, so a body that stood
    // still has none for its first step; it gets that step's share here, and falls from the very next step on.
    private void StartMoving()
    {
        Rigid.MotionType = MotionType.Dynamic;
        Rigid.SetActivationState(true);
        MovingSinceStep = _world.StepCount;
        if (Rigid.AffectedByGravity)
            Rigid.Velocity = _world.Gravity * PhysicsWorld.StepSeconds;
    }

    private void MarkJointsDirty()
    {
        if (_joints is null)
            return;
        foreach (var joint in _joints)
            joint.MarkDirty();
    }

    private void ClearFrozen()
    {
        if (!_isFrozen)
            return;
        _isFrozen = false;
        _world.NoteUnfrozen();
        UpdateFlags();
    }

    private void UpdateFlags() => Flags = (TriggerCount > 0 ? TriggerFlag : 0) | (_isFrozen ? FrozenFlag : 0);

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

    private void ThrowIfRemoved()
    {
        if (IsRemoved)
            throw new InvalidOperationException("The body has been removed from its world.");
    }
}
