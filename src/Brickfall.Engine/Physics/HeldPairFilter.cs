using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Skips pairs of bodies that both stand still (held or frozen). Thousands of adjacent standing bricks would
/// otherwise make tens of thousands of pairs that cost milliseconds a step for seconds while nothing moves.
/// The tree asks it before it records a pair; the step asks it again, through <see cref="BoxPairFilter"/>, for
/// pairs recorded before a body stood still.
/// </summary>
internal static class HeldPairFilter
{
    public static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> ForTree =
        static (proxyA, proxyB) => World.DefaultDynamicTreeFilter(proxyA, proxyB) && Moves(proxyA, proxyB);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Moves(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        return proxyA is not RigidBodyShape { RigidBody: { } bodyA }
            || proxyB is not RigidBodyShape { RigidBody: { } bodyB }
            || bodyA.MotionType != MotionType.Static
            || bodyB.MotionType != MotionType.Static;
    }
}
