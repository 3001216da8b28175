using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.SweepCastFilterPre _castFilter;
    private int _castMask;

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/> (any length) and finds the
    /// first solid collider on <paramref name="layerMask"/>, by default without a distance limit. Triggers are
    /// not hit. A collider the sphere already overlaps at the origin is hit at distance 0.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out PhysicsHit hit, int layerMask = PhysicsLayers.All, float maxDistance = float.PositiveInfinity)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere cast needs a positive radius.");
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-6f) || float.IsInfinity(length) || !(maxDistance >= 0f))
            return false;
        var unit = direction / length;
        JVector start = origin;
        JVector sweep = unit;
        _castMask = layerMask;
        IDynamicTreeProxy? proxy;
        JVector pointOnHit;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.SweepCastSphere(radius, in start, in sweep, _castFilter, null, out proxy, out _, out pointOnHit, out normal, out lambda)
            : _world.DynamicTree.SweepCastSphere(radius, in start, in sweep, maxDistance, _castFilter, null, out proxy, out _, out pointOnHit, out normal, out lambda);
        if (!found || ColliderOf(proxy) is not { } collider)
            return false;
        Vector3 towardsHit = normal;
        var surfaceNormal = towardsHit.LengthSquared() > 1e-12f ? -Vector3.Normalize(towardsHit) : -unit;
        var point = lambda > 0f ? (Vector3)pointOnHit : origin;
        hit = new PhysicsHit(collider, point, surfaceNormal, lambda);
        return true;
    }

    /// <summary>Writes the solid colliders on <paramref name="layerMask"/> that overlap the sphere into <paramref name="results"/>; returns how many, at most its length.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] results, int layerMask = PhysicsLayers.All)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "An overlap sphere needs a positive radius.");
        var extent = new Vector3(radius);
        var sink = new OverlapSink<SupportPrimitives.Sphere>(SupportPrimitives.CreateSphere(radius), JQuaternion.Identity, centre, results, layerMask);
        var box = new JBoundingBox(centre - extent, centre + extent);
        _world.DynamicTree.Query(ref sink, in box);
        return sink.Count;
    }

    /// <summary>
    /// Writes the solid colliders on <paramref name="layerMask"/> that overlap the capsule around the segment from
    /// <paramref name="point0"/> to <paramref name="point1"/> into <paramref name="results"/>; returns how many, at most its length.
    /// </summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = PhysicsLayers.All)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "An overlap capsule needs a positive radius.");
        var axis = point1 - point0;
        var length = axis.Length();
        if (length < 1e-6f)
            return OverlapSphere(point0, radius, results, layerMask);
        var orientation = RotationFromUp(axis / length);
        var extent = new Vector3(radius);
        var sink = new OverlapSink<SupportPrimitives.Capsule>(
            SupportPrimitives.CreateCapsule(radius, length * 0.5f), orientation, (point0 + point1) * 0.5f, results, layerMask);
        var box = new JBoundingBox(Vector3.Min(point0, point1) - extent, Vector3.Max(point0, point1) + extent);
        _world.DynamicTree.Query(ref sink, in box);
        return sink.Count;
    }

    private static JQuaternion RotationFromUp(Vector3 direction)
    {
        var cosine = Vector3.Dot(Vector3.UnitY, direction);
        if (cosine > 0.99999f || cosine < -0.99999f)
            return JQuaternion.Identity;
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(cosine));
    }

    private bool AcceptCastCandidate(IDynamicTreeProxy proxy) =>
        ColliderOf(proxy) is { IsTrigger: false } collider && PhysicsLayers.Contains(_castMask, collider.Layer);

    private static Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape ? body.FindCollider(shape) : null;
}
