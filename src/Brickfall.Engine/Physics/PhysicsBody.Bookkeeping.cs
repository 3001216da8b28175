/*
 * Holds the state by which the world sorts its bodies, and the steps that change it. Freezing,
 * waiting and trigger changes are gathered into Flags by UpdateFlags, which has to run after each
 * of them. Joint changes are passed on to the world's settling check, and new contacts go to the
 * world through one handler.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

// What the world keeps on each body between and during steps.
public sealed partial class PhysicsBody
{
    internal const int TriggerFlag = 1;
    internal const int FrozenFlag = 2;
    internal const int WaitingFlag = 4;

    internal RigidBody Rigid { get; }

    internal int Id { get; }

    internal int Flags { get; private set; }

    internal int TriggerCount { get; private set; }

    internal bool IsRemoved { get; private set; }

    internal bool HasJoints => _joints is { Count: > 0 };

    /// <summary>
    /// True for a waiting or sleeping body too; IsAwake also asks whether the rigid body is active.
    /// </summary>
    internal bool IsMoving => _enabled && !_isKinematic && !_isFrozen && !IsRemoved;

    internal bool IsAwake => IsMoving && Rigid.IsActive;

    internal int SettlingIndex { get; set; } = -1;

    internal float SettledSeconds { get; set; }

    /// <summary>The step count when the body last started to move; Jitter wakes it only at the next step.</summary>
    internal long MovingSinceStep { get; private set; } = -1;

    internal int ThawRequested;

    /// <summary>Impulses given while waiting, applied when the body starts.</summary>
    internal Vector3 WaitingImpulse { get; set; }

    internal long ReleaseNumber { get; set; }

    /// <summary>
    /// Held bodies are not counted, though they are static as well.
    /// </summary>
    internal bool IsStandingStill => _isFrozen || IsWaiting;

    internal bool IsGathered { get; set; }

    internal Collider? FindCollider(RigidBodyShape shape)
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

    /// <summary>
    /// Thawing goes through StartMoving, which replaces the velocity with one step of gravity if
    /// gravity affects the body.
    /// </summary>
    internal void SetFrozen(bool frozen)
    {
        _isFrozen = frozen;
        UpdateFlags();
        if (frozen)
            StandStill();
        else
            StartMoving();
    }

    internal void SetWaiting(bool waiting)
    {
        IsWaiting = waiting;
        UpdateFlags();
    }

    internal void StartWaitingMotion(Vector3 impulse)
    {
        StartMoving();
        // Applied after StartMoving, which may overwrite the velocity and so would lose the
        // impulse.
        if (impulse != Vector3.Zero)
            Rigid.ApplyImpulse(impulse, wakeup: true);
    }

    internal void AddJoint(HingeJoint joint)
    {
        (_joints ??= new List<HingeJoint>(1)).Add(joint);
        // The joint is already listed here, so HasJoints is true when the body wakes and its
        // settling is judged.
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
        // Runs backwards because each Remove calls RemoveJoint, which takes the entry out of this
        // list.
        for (var i = _joints.Count - 1; i >= 0; i--)
            _joints[i].Remove();
    }

    internal void MarkRemoved()
    {
        IsRemoved = true;
        _world.Dequeue(this);
        // Clears the flag and tells the world, but unlike SetFrozen(false) does not set the body
        // moving.
        ClearFrozen();
    }

    /// <summary>Whether a collider of the body has contact listeners of its own.</summary>
    internal bool HasContactListeners { get; private set; }

    internal void ListenToContacts()
    {
        HasContactListeners = true;
        HearNewContacts();
    }

    internal void HearNewContacts()
    {
        // A second subscription would report each new contact twice.
        if (_hearsNewContacts)
            return;
        _hearsNewContacts = true;
        Rigid.BeginCollide += OnBeginCollide;
    }

    private void OnBeginCollide(Arbiter arbiter) => _world.OnBeginCollide(this, arbiter);

    /// <summary>
    /// Makes each hinge work out its world pivot and axis anew from the body's present pose.
    /// </summary>
    private void MarkJointsDirty()
    {
        if (_joints is null)
            return;
        foreach (var joint in _joints)
            joint.MarkDirty();
    }

    /// <summary>
    /// Rebuilt whole from its three sources: a frozen body with a trigger gets 1 + 2 = 3.
    /// </summary>
    private void UpdateFlags() =>
        Flags = (TriggerCount > 0 ? TriggerFlag : 0) | (_isFrozen ? FrozenFlag : 0) | (IsWaiting ? WaitingFlag : 0);

    private void ThrowIfRemoved()
    {
        if (IsRemoved)
            throw new InvalidOperationException("The body has been removed from its world.");
    }
}
