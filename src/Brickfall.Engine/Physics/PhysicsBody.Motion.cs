using System.Numerics;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

// Motion: held, moving, frozen or switched off, and the impulses that wake it.
public sealed partial class PhysicsBody
{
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

    /// <summary>
    /// True while the body is held in place; false lets gravity and contacts act from the next step on, or a few
    /// steps later when more bodies are released at once than <see cref="PhysicsWorld.MaxActivationsPerStep"/>.
    /// </summary>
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
                ApplyMotionType(queued: true);
            _world.UpdateSettling(this);
            if (!value)
                MarkJointsDirty();
        }
    }

    /// <summary>True while the body is released but waits for its turn to start moving; it stands as if held until then.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>True while the body has settled and stands as if held, until something disturbs it.</summary>
    public bool IsFrozen => _isFrozen;

    /// <summary>True while the body is not simulated: held, waiting to start, frozen, disabled or asleep.</summary>
    public bool IsSleeping => !_enabled || _isKinematic || IsWaiting || _isFrozen || !Rigid.IsActive;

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
                ApplyMotionType(queued: false);
                MarkJointsDirty();
            }
            else
            {
                _world.ForgetContacts(this);
                _world.Dequeue(this);
                foreach (var collider in _colliders)
                    Rigid.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
                StandStill();
            }
            _world.UpdateSettling(this);
        }
    }

    /// <summary>Changes the velocity by impulse / mass at once; held bodies ignore it, frozen ones wake.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (IsWaiting && !IsRemoved)
        {
            WaitingImpulse += impulse;
            _world.NoteWaitingImpulse();
            return;
        }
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
        if (IsWaiting)
            _world.ActivateNow(this);
        else if (_isFrozen)
            _world.Thaw(this, wakeNeighbours: false);
        else
            Rigid.SetActivationState(true);
    }

    private bool PrepareToMove()
    {
        if (!_enabled || _isKinematic || IsRemoved)
            return false;
        if (IsWaiting)
            _world.ActivateNow(this);
        else if (_isFrozen)
            _world.Thaw(this, wakeNeighbours: false);
        return true;
    }

    private void ApplyMotionType(bool queued)
    {
        if (_isKinematic)
        {
            _world.Dequeue(this);
            StandStill();
        }
        // A body on a hinge (the ball on its chain) is never kept waiting behind a heap of bricks.
        else if (queued && Rigid.MotionType == MotionType.Static && !HasJoints)
        {
            _world.Enqueue(this);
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
        Rigid.DeactivationTime = _movingDeactivationTime;
        Rigid.SetActivationState(true);
        MovingSinceStep = _world.StepCount;
        if (Rigid.AffectedByGravity)
            Rigid.Velocity = _world.Gravity * PhysicsWorld.StepSeconds;
    }

    // Jitter's own: a moving body's island may sleep after a second below its thresholds.
    private static readonly TimeSpan _movingDeactivationTime = TimeSpan.FromSeconds(1);

    // Jitter keeps a static body that was moved (as every brick of a level is, when its shape is stood on the
    // platform) awake for a second, and updates its box in the broad phase every step until then: for the thousands
    // of bricks of a level that is milliseconds a step. A standing body sleeps from the next step on; moving it still
    // updates its box, and releasing it wakes it.
    private void StandStill()
    {
        Rigid.MotionType = MotionType.Static;
        Rigid.DeactivationTime = TimeSpan.Zero;
        Rigid.SetActivationState(false);
    }

    private void ClearFrozen()
    {
        if (!_isFrozen)
            return;
        _isFrozen = false;
        _world.NoteUnfrozen();
        UpdateFlags();
    }
}
