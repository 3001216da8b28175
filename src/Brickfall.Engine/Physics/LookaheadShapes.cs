using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

// Jitter widens a shape's box in its broad-phase tree by the velocity the shape reports times 0.1 s (up to twice
// that), so that a moving shape is seldom sorted anew. A brick thrown at 50 units per second then pairs with every
// brick within 5 to 10 units of it, and each step tests all those pairs. The shapes of our colliders report to the
// tree their velocity scaled to the world's broad-phase lookahead instead; contacts and motion use the true one.
internal static class TreeVelocity
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static JVector Of(RigidBody? rigid)
    {
        if (rigid is null)
            return JVector.Zero;
        JVector velocity = rigid.Velocity;
        return rigid.Tag is PhysicsBody body ? velocity * body.World.TreeVelocityScale : velocity;
    }
}

internal sealed class LookaheadBoxShape(float sizeX, float sizeY, float sizeZ) : BoxShape(sizeX, sizeY, sizeZ), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeVelocity.Of(RigidBody);
}

internal sealed class LookaheadSphereShape(float radius) : SphereShape(radius), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeVelocity.Of(RigidBody);
}

internal sealed class LookaheadCapsuleShape(float radius, float length) : CapsuleShape(radius, length), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeVelocity.Of(RigidBody);
}

internal sealed class LookaheadTransformedShape(RigidBodyShape shape, JVector translation) : TransformedShape(shape, translation), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeVelocity.Of(RigidBody);
}
