using System.Numerics;

namespace Brickfall.Engine.Rendering.Meshes;

/// <summary>
/// The six faces of an axis-aligned cube: outward normal and corner order. Corners run clockwise seen from
/// outside in the world's left-handed space, which is the front-facing order of every mesh here.
/// </summary>
public static class CubeFaces
{
    /// <summary>Outward normals: +x, −x, +y, −y, +z, −z.</summary>
    public static ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>The neighbour cell offset across each face, in the order of <see cref="Normals"/>.</summary>
    public static ReadOnlySpan<int> OffsetX => [1, -1, 0, 0, 0, 0];

    public static ReadOnlySpan<int> OffsetY => [0, 0, 1, -1, 0, 0];

    public static ReadOnlySpan<int> OffsetZ => [0, 0, 0, 0, 1, -1];

    private static readonly Vector3[] _normals =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    // u × v = normal for each face, so the corners −u−v, −u+v, +u+v, +u−v wind clockwise about the normal.
    private static readonly Vector3[] _u =
    [
        Vector3.UnitY, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitX, Vector3.UnitY,
    ];

    private static readonly Vector3[] _v =
    [
        Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX,
    ];

    /// <summary>Writes the four corners of a face of a cube with the given centre and half size.</summary>
    public static void WriteCorners(int face, Vector3 centre, float halfSize, Span<Vector3> corners)
    {
        var n = _normals[face] * halfSize;
        var u = _u[face] * halfSize;
        var v = _v[face] * halfSize;
        var middle = centre + n;
        corners[0] = middle - u - v;
        corners[1] = middle - u + v;
        corners[2] = middle + u + v;
        corners[3] = middle + u - v;
    }

    /// <summary>
    /// Fills an index buffer for consecutive quads: quad q uses vertices 4q..4q+3 as triangles (0, 1, 2) and (0, 2, 3).
    /// </summary>
    public static void WriteQuadIndices(Span<ushort> indices)
    {
        for (int quad = 0, i = 0; i + 5 < indices.Length; quad++, i += 6)
        {
            var first = (ushort)(quad * 4);
            indices[i] = first;
            indices[i + 1] = (ushort)(first + 1);
            indices[i + 2] = (ushort)(first + 2);
            indices[i + 3] = first;
            indices[i + 4] = (ushort)(first + 2);
            indices[i + 5] = (ushort)(first + 3);
        }
    }
}
