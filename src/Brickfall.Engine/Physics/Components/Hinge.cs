using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Physics.Components;

/// <summary>A hinge on the object's rigid body: it holds the body at its connected anchor's distance from the pivot and lets it swing about one axis.</summary>
public sealed class Hinge : Behaviour
{
    private Vector3 _connectedAnchor;
    private HingeJoint? _joint;

    /// <summary>The swing axis in the body's frame.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The pivot in the body's frame; set it before every swing from a new place.</summary>
    [Authored]
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            if (_joint is not null) _joint.ConnectedAnchor = value;
        }
    }

    /// <summary>The pivot's world position the last time the hinge was placed.</summary>
    public Vector3 Pivot => _joint?.Pivot ?? Vector3.Zero;

    protected override void OnCreated()
    {
        var rigidbody = SceneObject.RequireBehaviour<Rigidbody>();
        _joint = rigidbody.Body.World.CreateHinge(rigidbody.Body, Axis, _connectedAnchor);
    }

    protected override void OnDestroyed()
    {
        if (_joint is { IsRemoved: false }) _joint.Remove();
        _joint = null;
    }
}
