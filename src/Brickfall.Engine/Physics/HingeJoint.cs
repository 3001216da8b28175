using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Holds a body at a fixed pivot and lets it swing about one axis. The pivot is given as the connected anchor, a
/// point in the body's own frame, so the body stays at that point's distance from the pivot.
/// </summary>
/// <remarks>
/// The anchor and axis are turned into a world pivot and world axis from the body's pose at the first step after
/// the anchor is set or the body is released, so a held body may be placed, and its anchor set, in any order
/// before it is let go.
/// </remarks>
public sealed class HingeJoint
{
    private readonly PhysicsWorld _world;
    private JitterHinge? _joint;
    private Vector3 _connectedAnchor;
    private bool _dirty = true;

    internal HingeJoint(PhysicsWorld world, PhysicsBody body, Vector3 axis, Vector3 connectedAnchor)
    {
        if (axis.LengthSquared() < 1e-12f)
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "A hinge needs an axis of non-zero length.");
        _world = world;
        Body = body;
        Axis = Vector3.Normalize(axis);
        _connectedAnchor = connectedAnchor;
    }

    public PhysicsBody Body { get; }

    /// <summary>The swing axis, in the body's frame.</summary>
    public Vector3 Axis { get; }

    /// <summary>The pivot, in the body's frame; set it again before every swing that starts from a new place.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            MarkDirty();
        }
    }

    /// <summary>The world position of the pivot the body swings about (from the last time the hinge was placed).</summary>
    public Vector3 Pivot { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>Removes the hinge; the body swings free afterwards.</summary>
    public void Remove()
    {
        if (IsRemoved)
            return;
        Detach();
        _joint?.Remove();
        _joint = null;
        Body.RemoveJoint(this);
        _world.ForgetJoint(this);
    }

    internal void MarkDirty()
    {
        if (IsRemoved || _dirty)
            return;
        _dirty = true;
        _world.MarkJointDirty(this);
    }

    internal bool IsDirty => _dirty;

    internal void Detach() => IsRemoved = true;

    internal void Place(World world)
    {
        _dirty = false;
        if (IsRemoved)
            return;
        _joint?.Remove();
        var rotation = Body.Rotation;
        Pivot = Body.Position + Vector3.Transform(_connectedAnchor, rotation);
        var axis = Vector3.Transform(Axis, rotation);
        _joint = new JitterHinge(world, world.NullBody, Body.Rigid, Pivot, axis, JointDrive.None);
    }
}
