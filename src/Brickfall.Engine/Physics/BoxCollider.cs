using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brickfall.Engine.Physics;

/// <summary>A box collider of a given full size along the body's axes.</summary>
public sealed class BoxCollider : Collider
{
    public BoxCollider(Vector3 size, Vector3 center = default)
        : base(center)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box needs a positive size on every axis.");
        Size = size;
    }

    public Vector3 Size { get; }

    internal override RigidBodyShape CreateShape() => new LookaheadBoxShape(Size.X, Size.Y, Size.Z);
}
