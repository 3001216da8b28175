/*
 * Builds vertex and index arrays for the cube, sphere and cylinder, with For choosing the builder
 * by kind. The cube takes its corners and indices from CubeFaces, while the round shapes compute
 * theirs from angles and append triangles through AddTriangle. All of them keep the same clockwise
 * front-face order, and every call builds new arrays, so a caller that needs a mesh repeatedly
 * should keep the result.
 */
using System.Numerics;

namespace Brickfall.Engine.Rendering.Meshes;

/// <summary>The unit meshes of each <see cref="MeshKind"/>, one unit across and centred on the origin.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Platform has no case of its own and gets the cube through the default arm.
    /// </summary>
    public static MeshData For(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => Sphere(),
        MeshKind.Cylinder => Cylinder(),
        _ => Cube(),
    };

    public static MeshData Cube()
    {
        // Each corner is stored once per adjoining face, 6 × 4 = 24, because the faces need
        // different normals.
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        for (var face = 0; face < 6; face++)
        {
            // Face f must fill vertices 4f to 4f+3, the layout WriteQuadIndices assumes.
            CubeFaces.WriteCorners(face, Vector3.Zero, 0.5f, positions.AsSpan(face * 4, 4));
            normals.AsSpan(face * 4, 4).Fill(CubeFaces.Normals[face]);
        }
        var indices = new ushort[36];
        CubeFaces.WriteQuadIndices(indices);
        return new MeshData(positions, normals, indices);
    }

    /// <summary>A latitude–longitude sphere of radius 0.5.</summary>
    public static MeshData Sphere(int rings = 12, int segments = 20)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var theta = MathF.PI * ring / rings;
            // Running to segments inclusive repeats the first column at the full turn, so the last
            // quad needs no wrap-around.
            for (var segment = 0; segment <= segments; segment++)
            {
                var phi = MathF.Tau * segment / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                normals.Add(normal);
                positions.Add(normal * 0.5f);
            }
        }
        var indices = new List<ushort>();
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
            for (var segment = 0; segment < segments; segment++)
            {
                // With 20 segments the stride is 21, so ring 1, segment 0 gives a = 21 and b = 42,
                // the vertex straight below.
                var a = ring * stride + segment;
                var b = a + stride;
                // Seen from outside, a → b+1 → a+1 runs clockwise in the left-handed world.
                if (ring > 0) AddTriangle(indices, a, b + 1, a + 1);
                // At each pole two corners of one triangle coincide, so that triangle is skipped:
                // 12 rings of 20 segments give 480 − 40 = 440 triangles.
                if (ring < rings - 1) AddTriangle(indices, a, b, b + 1);
            }
        return new MeshData([.. positions], [.. normals], [.. indices]);
    }

    /// <summary>A cylinder of radius 0.5 from y = −0.5 to y = 0.5, with flat caps.</summary>
    public static MeshData Cylinder(int segments = 20)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        for (var segment = 0; segment <= segments; segment++)
        {
            var phi = MathF.Tau * segment / segments;
            var normal = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            positions.Add(normal * 0.5f + new Vector3(0f, -0.5f, 0f));
            normals.Add(normal);
            positions.Add(normal * 0.5f + new Vector3(0f, 0.5f, 0f));
            normals.Add(normal);
        }
        for (var segment = 0; segment < segments; segment++)
        {
            // Side vertices alternate bottom and top: segment 3 uses 6 and 7, and its neighbours
            // are 8 and 9.
            var bottom = segment * 2;
            AddTriangle(indices, bottom, bottom + 2, bottom + 3);
            AddTriangle(indices, bottom, bottom + 3, bottom + 1);
        }
        AddCap(positions, normals, indices, segments, 0.5f);
        AddCap(positions, normals, indices, segments, -0.5f);
        return new MeshData([.. positions], [.. normals], [.. indices]);
    }

    /// <summary>
    /// Caps get their own vertices because their normals point along y, not outwards like the
    /// side's. The sign of y sets both normal and winding.
    /// </summary>
    private static void AddCap(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, int segments, float y)
    {
        var normal = new Vector3(0f, MathF.Sign(y), 0f);
        // Read before the centre is added, so it is that vertex's index, and the rim starts one
        // after it.
        var centre = positions.Count;
        positions.Add(new Vector3(0f, y, 0f));
        normals.Add(normal);
        for (var segment = 0; segment <= segments; segment++)
        {
            var phi = MathF.Tau * segment / segments;
            positions.Add(new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f));
            normals.Add(normal);
        }
        for (var segment = 0; segment < segments; segment++)
        {
            var rim = centre + 1 + segment;
            // Seen from below the rim runs the other way round, so the lower cap swaps two
            // corners.
            if (y > 0f) AddTriangle(indices, centre, rim, rim + 1);
            else AddTriangle(indices, centre, rim + 1, rim);
        }
    }

    /// <summary>
    /// Indices are narrowed to 16 bits, so a mesh must stay within 65,536 vertices.
    /// </summary>
    private static void AddTriangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
