/*
 * Acts as the sink of a broad-phase tree query: Add gets each candidate, drops triggers and layers
 * outside the mask, then runs the exact test and stores hits from index 0. Count tells how many
 * buffer entries are valid.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

/// <summary>Tests each broad-phase candidate exactly against a query shape and writes the colliders that overlap it, never past the buffer.</summary>
internal struct OverlapSink<TShape> : ISink<IDynamicTreeProxy>
    where TShape : struct, ISupportMappable
{
    private readonly Collider[] _results;
    private readonly int _layerMask;
    private TShape _shape;
    private JQuaternion _orientation;
    private JVector _position;

    public OverlapSink(TShape shape, JQuaternion orientation, JVector position, Collider[] results, int layerMask)
    {
        _shape = shape;
        _orientation = orientation;
        _position = position;
        _results = results;
        _layerMask = layerMask;
        Count = 0;
    }

    /// <summary>
    /// This grows inside a mutable struct, so a query must take the sink by reference; a copy would
    /// keep its own count.
    /// </summary>
    public int Count { get; private set; }

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (Count >= _results.Length)
            return;
        if (proxy is not RigidBodyShape { RigidBody: { Tag: PhysicsBody body } rigid } shape)
            return;
        var collider = body.FindCollider(shape);
        if (collider is null || collider.IsTrigger || !PhysicsLayers.Contains(_layerMask, collider.Layer))
            return;
        // The body's pose is enough, because Collider.Attach wraps an off-centre shape in a
        // TransformedShape that carries the offset.
        var orientation = rigid.Orientation;
        var position = rigid.Position;
        if (NarrowPhase.Overlap(in _shape, in shape, in _orientation, in orientation, in _position, in position))
            _results[Count++] = collider;
    }
}
