/*
 * Checks that triangles of the primitive meshes and of merged box chunks face outwards, and that
 * the geometry has the expected extent. Both tests pass positions, normals and indices to one
 * helper, which compares each triangle's winding with the normals of its corners.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Meshes;
using Brickfall.Engine.Rendering.UnitBoxes;

namespace Brickfall.Engine.Tests.Rendering.Meshes;

public class MeshWindingTests
{
    // Front faces wind clockwise seen from outside in the left-handed world: (b − a) × (c − a) points inwards.
    private static void AssertFrontFacesWindClockwise(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<ushort> indices, string what)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // A triangle with coinciding or collinear corners has a cross product of about zero
            // and so no winding to judge.
            if (cross.LengthSquared() < 1e-12f) continue;
            // The sum of the corner normals serves as the outward direction. Only the sign of the
            // dot product counts, so it needs no normalising.
            var outward = normals[indices[i]] + normals[indices[i + 1]] + normals[indices[i + 2]];
            Assert.True(Vector3.Dot(cross, outward) < 0f, $"{what}: triangle {i / 3} winds the wrong way");
        }
    }

    [Theory]
    [InlineData(MeshKind.Cube)]
    [InlineData(MeshKind.Sphere)]
    [InlineData(MeshKind.Cylinder)]
    public void PrimitiveMeshesWindTheirFrontFacesClockwise(MeshKind kind)
    {
        var mesh = PrimitiveMeshes.For(kind);
        AssertFrontFacesWindClockwise(mesh.Positions, mesh.Normals, mesh.Indices, kind.ToString());
        // Primitives fit a unit box centred on the origin, with 0.0001 of slack for rounding.
        foreach (var position in mesh.Positions) Assert.True(MathF.Abs(position.X) <= 0.5001f && MathF.Abs(position.Y) <= 0.5001f && MathF.Abs(position.Z) <= 0.5001f);
    }

    [Fact]
    public void ChunkFacesWindClockwiseAndSitOnTheirCells()
    {
        // A cell is centred on origin + index × 2, so cell 0 spans x from 9 to 11 and cell 2 from
        // 13 to 15. That gives the corners (9, -1, -1) and (15, 1, 1) expected below.
        var grid = new UnitBoxGrid(3, 1, 1, cellSize: 2f, origin: new Vector3(10, 0, 0));
        grid.Add(new UnitBoxCell(0, 0, 0), Color.White, Color.Black);
        grid.Add(new UnitBoxCell(2, 0, 0), Color.White, Color.Black);
        grid.RebuildDirtyChunks();
        var chunk = grid.Chunks[0];
        var indices = new ushort[chunk.IndexCount];
        // The chunk supplies an index count but the indices themselves are written here, in the
        // quad pattern of CubeFaces.
        CubeFaces.WriteQuadIndices(indices);

        AssertFrontFacesWindClockwise(chunk.Positions, chunk.Normals, indices, "chunk");
        // The bounds start inside out, so the first position replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in chunk.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.Equal(new Vector3(9, -1, -1), min);
        Assert.Equal(new Vector3(15, 1, 1), max);
    }
}
