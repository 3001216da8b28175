using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Finds the step's contacts before the step, pair by pair in the order of the shapes' ids, so that a repeatable
/// world makes its new contact pairs in the same order in every process.
/// </summary>
/// <remarks>
/// Jitter's broad phase keeps its candidate pairs in a table whose slots follow <see cref="HashCode"/>, which is
/// seeded anew in every process, and its own narrow phase walks that table in slot order. The order in which new
/// pairs are made decides the order of the bodies in their islands, and so which bodies an island that wakes
/// starts; two processes with the same bodies at the same places then part. This pass walks the same pairs at the
/// same moment (nothing moves between it and the step), sorts them, and registers their contacts; the step's own
/// walk then skips every pair but those of bodies with continuous collision, which it finds separately.
/// Main thread only.
/// </remarks>
internal sealed class OrderedPairDetection
{
    private readonly World _world;
    private readonly BoxPairFilter _boxes;
    private readonly INarrowPhaseFilter _contactFilter;
    private readonly List<Candidate> _pairs = new();
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> _collect;
    private static readonly Comparison<Candidate> _byIds = static (a, b) =>
        a.First.ShapeId != b.First.ShapeId ? a.First.ShapeId.CompareTo(b.First.ShapeId) : a.Second.ShapeId.CompareTo(b.Second.ShapeId);

    public OrderedPairDetection(World world, BoxPairFilter boxes, INarrowPhaseFilter contactFilter)
    {
        _world = world;
        _boxes = boxes;
        _contactFilter = contactFilter;
        _collect = Collect;
    }

    /// <summary>Candidate pairs of the last pass.</summary>
    public int PairCount => _pairs.Count;

    public void EnsureCapacity(int pairs) => _pairs.EnsureCapacity(pairs);

    public void Run()
    {
        _pairs.Clear();
        _world.DynamicTree.EnumerateOverlaps(_collect, multiThread: false);
        _pairs.Sort(_byIds);
        foreach (var pair in _pairs)
        {
            if (_boxes.DetectBoxes(pair.First, pair.Second))
                DetectGeneral(pair.First, pair.Second);
        }
    }

    private void Collect(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || BoxPairFilter.FindsItself(a, b))
            return;
        _pairs.Add(b.ShapeId < a.ShapeId ? new Candidate(b, a) : new Candidate(a, b));
    }

    // What Jitter's own narrow phase does with a pair: its general convex routine, the contact filter, and the
    // manifold of auxiliary points.
    private void DetectGeneral(RigidBodyShape a, RigidBodyShape b)
    {
        var rigidA = a.RigidBody!;
        var rigidB = b.RigidBody!;
        if ((!rigidA.IsActive && !rigidB.IsActive) || (rigidA.MotionType != MotionType.Dynamic && rigidB.MotionType != MotionType.Dynamic))
            return;
        JQuaternion orientationA = rigidA.Orientation;
        JQuaternion orientationB = rigidB.Orientation;
        JVector positionA = rigidA.Position;
        JVector positionB = rigidB.Position;
        if (!NarrowPhase.MprEpa(in a, in b, in orientationA, in orientationB, in positionA, in positionB, out var pointA, out var pointB, out var normal, out var penetration)
            || !_contactFilter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration))
            return;
        if (_world.EnableAuxiliaryContactPoints)
        {
            var manifold = default(CollisionManifold);
            manifold.BuildManifold(a, b, in pointA, in pointB, in normal);
            _world.RegisterContact(a.ShapeId, b.ShapeId, rigidA, rigidB, in normal, ref manifold);
        }
        else
        {
            _world.RegisterContact(a.ShapeId, b.ShapeId, rigidA, rigidB, in pointA, in pointB, in normal);
        }
    }

    private readonly record struct Candidate(RigidBodyShape First, RigidBodyShape Second);
}
