using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

/// <summary>
/// The broad phase's filter: skips pairs that both stand still (see <see cref="HeldPairFilter"/>), and finds the
/// contacts of two box colliders itself (<see cref="BoxBoxContacts"/>), registering them with the world and
/// skipping the general convex routine; every other pair goes on to that routine. Its contacts pass the same
/// narrow-phase filter as the general routine's. Runs on the step's worker threads.
/// </summary>
/// <remarks>
/// In a repeatable world the pairs are found before the step, in order (<see cref="OrderedPairDetection"/>), and
/// the step's own walk skips them all; only pairs of a body with continuous collision, which the step finds
/// separately, still go through here.
/// </remarks>
internal sealed class BoxPairFilter : IBroadPhaseFilter
{
    private readonly World _world;
    private readonly INarrowPhaseFilter _contactFilter;

    public BoxPairFilter(World world, INarrowPhaseFilter contactFilter)
    {
        _world = world;
        _contactFilter = contactFilter;
    }

    /// <summary>True while the pairs are found before each step; the step's own walk then skips them.</summary>
    public bool DetectsBeforeStep { get; set; }

    // Called for every candidate pair of every step, and a collapse is often their first: optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (DetectsBeforeStep && proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && !FindsItself(a, b))
            return false;
        return DetectBoxes(proxyA, proxyB);
    }

    /// <summary>Pairs the step finds by its own means whatever the order: those of a body with continuous collision.</summary>
    public static bool FindsItself(RigidBodyShape a, RigidBodyShape b) =>
        a.RigidBody is { EnableCcd: true } || b.RigidBody is { EnableCcd: true };

    /// <summary>Registers the contacts of a pair of boxes; false when the pair is done with, true when it needs the general routine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool DetectBoxes(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!HeldPairFilter.Moves(proxyA, proxyB))
            return false;
        if (proxyA is not LookaheadBoxShape boxA || proxyB is not LookaheadBoxShape boxB
            || boxA.RigidBody is not { } rigidA || boxB.RigidBody is not { } rigidB)
            return true;
        // The world's own order of a pair, so that an arbiter is the same whichever finds the pair.
        if (boxB.ShapeId < boxA.ShapeId)
        {
            (boxA, boxB) = (boxB, boxA);
            (rigidA, rigidB) = (rigidB, rigidA);
        }
        if ((!rigidA.IsActive && !rigidB.IsActive) || (rigidA.MotionType != MotionType.Dynamic && rigidB.MotionType != MotionType.Dynamic))
            return false;

        var a = new OrientedBox(rigidA.Position, rigidA.Orientation, 0.5f * (System.Numerics.Vector3)boxA.Size);
        var b = new OrientedBox(rigidB.Position, rigidB.Orientation, 0.5f * (System.Numerics.Vector3)boxB.Size);
        if (!BoxBoxContacts.Find(a, b, out var manifold))
            return false;

        JVector pointA = manifold.OnA[0];
        JVector pointB = manifold.OnB[0];
        JVector normal = manifold.Normal;
        var depth = manifold.Depth;
        if (!_contactFilter.Filter(boxA, boxB, ref pointA, ref pointB, ref normal, ref depth))
            return false;

        _world.GetOrCreateArbiter(boxA.ShapeId, boxB.ShapeId, rigidA, rigidB, out var arbiter);
        normal = manifold.Normal;
        for (var k = 0; k < manifold.Count; k++)
        {
            JVector onA = manifold.OnA[k];
            JVector onB = manifold.OnB[k];
            _world.RegisterContact(arbiter, onA, onB, normal);
        }
        return false;
    }
}
