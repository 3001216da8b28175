using System.Numerics;

namespace Brickfall.Engine.Rendering.Meshes;

/// <summary>An indexed triangle mesh in the world's convention (front faces wind clockwise seen from outside).</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
    }

    public Vector3[] positions { get; }

    public Vector3[] normals { get; }

    public ushort[] indices { get; }
}
