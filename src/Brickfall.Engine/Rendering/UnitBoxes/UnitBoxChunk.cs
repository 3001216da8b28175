using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Meshes;

namespace Brickfall.Engine.Rendering.UnitBoxes;

/// <summary>
/// The merged mesh of the standing boxes in one block of grid cells, without the faces that touch an
/// occupied neighbour. Faces are quads of four consecutive vertices (see <see cref="CubeFaces.WriteQuadIndices"/>),
/// in the batcher's local space.
/// </summary>
public sealed class UnitBoxChunk
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Color[] _emissionColors = [];

    internal UnitBoxChunk(UnitBoxCell firstCell) => this.FirstCell = firstCell;

    /// <summary>The lowest cell the chunk covers.</summary>
    public UnitBoxCell FirstCell { get; }

    public int FaceCount { get; private set; }

    public int VertexCount => FaceCount * 4;

    public int IndexCount => FaceCount * 6;

    /// <summary>Increases every time the mesh is rebuilt; a backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public bool IsDirty { get; internal set; } = true;

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> EmissionColors => _emissionColors.AsSpan(0, VertexCount);

    internal void BeginRebuild() => FaceCount = 0;

    internal void AddFace(int face, Vector3 centre, float halfSize, Color color, Color emission)
    {
        var start = VertexCount;
        if (start + 4 > _positions.Length)
        {
            var capacity = Math.Max(64, _positions.Length * 2);
            Array.Resize(ref _positions, capacity);
            Array.Resize(ref _normals, capacity);
            Array.Resize(ref _colors, capacity);
            Array.Resize(ref _emissionColors, capacity);
        }
        CubeFaces.WriteCorners(face, centre, halfSize, _positions.AsSpan(start, 4));
        var normal = CubeFaces.Normals[face];
        for (var i = start; i < start + 4; i++)
        {
            _normals[i] = normal;
            _colors[i] = color;
            _emissionColors[i] = emission;
        }
        FaceCount++;
    }

    internal void EndRebuild()
    {
        Version++;
        IsDirty = false;
    }
}
