/*
 * Checks a sphere's radius once, then builds its Jitter shape from it; the centre goes to the base
 * class.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brickfall.Engine.Physics;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    public SphereCollider(float radius, Vector3 center = default)
        : base(center)
    {
        // Negated so that NaN is refused too; radius <= 0f would let it through.
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere needs a positive radius.");
        Radius = radius;
    }

    public float Radius { get; }

    internal override RigidBodyShape CreateShape() => new LookaheadSphereShape(Radius);
}
