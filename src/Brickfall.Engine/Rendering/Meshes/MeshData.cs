using System.Numerics;

namespace Brickfall.Engine.Rendering.Meshes;

/// <summary>An indexed triangle mesh in the world's convention (front faces wind clockwise seen from outside).</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        this.Positions = positions;
        this.Normals = normals;
        this.Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public ushort[] Indices { get; }
}
