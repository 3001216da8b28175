/*
 * Checks a capsule's radius and full height once, then builds the physics shape from them when the
 * base class attaches the collider to a body.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brickfall.Engine.Physics;

/// <summary>A capsule collider standing along the body's y axis; its height counts both rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public CapsuleCollider(float radius, float height, Vector3 center = default)
        : base(center)
    {
        // Written as a negated comparison so that NaN is rejected too.
        if (!(radius > 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A capsule needs a positive radius.");
        if (!(height >= 2f * radius))
            throw new ArgumentOutOfRangeException(nameof(height), height, "A capsule is at least as high as its two ends together (twice its radius).");
        Radius = radius;
        Height = height;
    }

    public float Radius { get; }

    public float Height { get; }

    /// <summary>
    /// The shape takes the straight part's length without the ends: radius 0.5 and height 2 give 1,
    /// and height 1 gives 0.
    /// </summary>
    internal override RigidBodyShape CreateShape() => new LookaheadCapsuleShape(Radius, Height - 2f * Radius);
}
