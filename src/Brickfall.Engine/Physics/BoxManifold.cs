using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brickfall.Engine.Physics;

/// <summary>
/// The contact between two overlapping boxes A and B: a normal from A toward B and up to four pairs of points,
/// each a point of A inside B and the matching point of B inside A, <see cref="Depth"/> apart at the deepest.
/// </summary>
internal struct BoxManifold
{
    public const int Capacity = 4;

    public Vector3 Normal;
    public float Depth;
    public int Count;
    public Points OnA;
    public Points OnB;

    public void Add(Vector3 onA, Vector3 onB)
    {
        OnA[Count] = onA;
        OnB[Count] = onB;
        Count++;
    }

    [InlineArray(Capacity)]
    public struct Points
    {
        private Vector3 _first;
    }
}
