using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Sees every contact the step finds: drops those of triggers (noting who overlaps whom) and notes frozen or
/// waiting bodies struck by moving ones. Runs on the step's worker threads, so it only reads bodies and hands notes to the world.
/// </summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly PhysicsWorld _world;

    public ContactFilter(PhysicsWorld world)
    {
        _world = world;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA.RigidBody?.Tag is not PhysicsBody bodyA || shapeB.RigidBody?.Tag is not PhysicsBody bodyB)
            return true;
        var flags = bodyA.Flags | bodyB.Flags;
        if (flags == 0)
            return true;
        if ((flags & PhysicsBody.TriggerFlag) != 0)
        {
            var colliderA = bodyA.FindCollider(shapeA);
            var colliderB = bodyB.FindCollider(shapeB);
            if (colliderA is not null && colliderB is not null && (colliderA.IsTrigger || colliderB.IsTrigger))
            {
                if (penetration >= 0f)
                {
                    if (colliderA.IsTrigger)
                        _world.NoteTriggerOverlap(colliderA, colliderB);
                    if (colliderB.IsTrigger)
                        _world.NoteTriggerOverlap(colliderB, colliderA);
                }
                return false;
            }
        }
        if ((flags & (PhysicsBody.FrozenFlag | PhysicsBody.WaitingFlag)) != 0)
        {
            if (bodyA.IsStandingStill && bodyB.IsAwake)
                _world.NoteStrike(bodyA, bodyB);
            else if (bodyB.IsStandingStill && bodyA.IsAwake)
                _world.NoteStrike(bodyB, bodyA);
        }
        return true;
    }
}
