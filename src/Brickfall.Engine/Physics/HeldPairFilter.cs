using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Skips pairs of bodies that both stand still (held or frozen). Thousands of adjacent standing bricks would
/// otherwise make tens of thousands of pairs that cost several milliseconds a step while nothing moves.
/// </summary>
internal sealed class HeldPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        return proxyA is not RigidBodyShape { RigidBody: { } bodyA }
            || proxyB is not RigidBodyShape { RigidBody: { } bodyB }
            || bodyA.MotionType != MotionType.Static
            || bodyB.MotionType != MotionType.Static;
    }
}
