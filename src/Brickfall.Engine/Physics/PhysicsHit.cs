using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>The first collider met by a sphere cast: where the sphere touched it, its surface normal and the distance travelled.</summary>
public readonly struct PhysicsHit
{
    public PhysicsHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    public PhysicsBody Body => Collider.Body;

    /// <summary>The touching point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the touching point, facing back towards the cast.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the sphere's centre travelled along the cast direction before it touched.</summary>
    public float Distance { get; }
}
