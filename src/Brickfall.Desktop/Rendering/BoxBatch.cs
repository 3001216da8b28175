using System.Numerics;
using System.Runtime.InteropServices;
using Brickfall.Engine.Rendering.Frame;
using Raylib_cs;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// Draws many boxes with one plain draw call: for each box the CPU takes the three faces that face the camera
/// (a convex box never shows more), places their seven corners and lights each face, and the batch uploads
/// them as one mesh drawn with flat shading. Boxes the camera cannot see are left out.
/// </summary>
/// <remarks>
/// The software renderer runs its vertex pipeline once per GL instance and pays for every vertex-shader
/// instruction on every vertex; here it runs once over all boxes, with a shader that only projects.
/// </remarks>
internal sealed unsafe class BoxBatch
{
    /// <summary>The most boxes one draw holds: 16-bit indices address 65 536 vertices, 7 per box.</summary>
    public const int BoxesPerDraw = 65536 / VerticesPerBox;

    private const int VerticesPerBox = 7;
    private const int IndicesPerBox = 18;

    // Buffers are used in turn, so a frame never rewrites one the previous frame's rasterising may still read.
    private const int BufferCount = 3;

    private readonly BoxVertex[] _vertices = new BoxVertex[BoxesPerDraw * VerticesPerBox];
    private readonly uint[] _vaos = new uint[BufferCount];
    private readonly uint[] _vertexBuffers = new uint[BufferCount];
    private readonly uint _indices;
    private int _next;

    // Corner 0 is the corner nearest the camera, 1–6 the hexagon around it. Each face is two triangles whose
    // last (provoking) vertex, 2, 4 or 6, is a corner of that face alone and carries the face's colour.
    private static ReadOnlySpan<ushort> BoxIndices => [0, 1, 2, 0, 3, 2, 0, 3, 4, 0, 5, 4, 0, 5, 6, 0, 1, 6];

    public BoxBatch()
    {
        var indices = new ushort[BoxesPerDraw * IndicesPerBox];
        for (var box = 0; box < BoxesPerDraw; box++)
        {
            for (var i = 0; i < IndicesPerBox; i++) indices[box * IndicesPerBox + i] = (ushort)(BoxIndices[i] + box * VerticesPerBox);
        }
        Rlgl.DisableVertexArray();
        fixed (ushort* data = indices) _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        for (var i = 0; i < BufferCount; i++)
        {
            _vaos[i] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vaos[i]);
            _vertexBuffers[i] = Rlgl.LoadVertexBuffer(null, _vertices.Length * sizeof(BoxVertex), true);
            Rlgl.SetVertexAttribute(0, 3, GlConstants.Float, false, sizeof(BoxVertex), 0);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(2, 4, GlConstants.UnsignedByte, true, sizeof(BoxVertex), 12);
            Rlgl.EnableVertexAttribute(2);
            Rlgl.EnableVertexBufferElement(_indices);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }
    }

    /// <summary>
    /// Draws the boxes the frustum may see with the pre-lit shader, which must be current; returns the draw calls
    /// used and the boxes drawn.
    /// </summary>
    public (int Draws, int Boxes) Draw(ReadOnlySpan<MeshDraw> first, ReadOnlySpan<MeshDraw> second, in ViewFrustum frustum, Vector3 cameraPosition, in RenderLight light)
    {
        var draws = 0;
        var drawn = 0;
        var written = 0;
        var total = first.Length + second.Length;
        for (var index = 0; index < total; index++)
        {
            ref readonly var box = ref index < first.Length ? ref first[index] : ref second[index - first.Length];
            if (!frustum.MaySee(Centre(box.World), Radius(box.World))) continue;
            WriteBox(box, cameraPosition, light, _vertices.AsSpan(written * VerticesPerBox, VerticesPerBox));
            written++;
            if (written < BoxesPerDraw) continue;
            Submit(written);
            draws++;
            drawn += written;
            written = 0;
        }
        if (written > 0)
        {
            Submit(written);
            draws++;
            drawn += written;
        }
        return (draws, drawn);
    }

    public void Unload()
    {
        for (var i = 0; i < BufferCount; i++)
        {
            Rlgl.UnloadVertexArray(_vaos[i]);
            Rlgl.UnloadVertexBuffer(_vertexBuffers[i]);
        }
        Rlgl.UnloadVertexBuffer(_indices);
    }

    private void Submit(int boxes)
    {
        var buffer = _next;
        _next = (_next + 1) % BufferCount;
        fixed (BoxVertex* data = _vertices) Rlgl.UpdateVertexBuffer(_vertexBuffers[buffer], data, boxes * VerticesPerBox * sizeof(BoxVertex), 0);
        Rlgl.EnableVertexArray(_vaos[buffer]);
        Rlgl.DrawVertexArrayElements(0, boxes * IndicesPerBox, null);
        Rlgl.DisableVertexArray();
    }

    private static Vector3 Centre(in Matrix4x4 m) => new(m.M41, m.M42, m.M43);

    // Half the diagonal of the unit box the matrix places: the rows are its scaled axes.
    private static float Radius(in Matrix4x4 m) =>
        0.5f * MathF.Sqrt(new Vector3(m.M11, m.M12, m.M13).LengthSquared() + new Vector3(m.M21, m.M22, m.M23).LengthSquared() + new Vector3(m.M31, m.M32, m.M33).LengthSquared());

    private static void WriteBox(in MeshDraw box, Vector3 cameraPosition, in RenderLight light, Span<BoxVertex> corners)
    {
        var m = box.World;
        var centre = new Vector3(m.M41, m.M42, m.M43);
        // The unit box's half axes in the world (rows of the row-vector matrix, halved), each turned to the camera.
        var x = new Vector3(m.M11, m.M12, m.M13) * 0.5f;
        var y = new Vector3(m.M21, m.M22, m.M23) * 0.5f;
        var z = new Vector3(m.M31, m.M32, m.M33) * 0.5f;
        var toCamera = cameraPosition - centre;
        if (Vector3.Dot(x, toCamera) < 0f) x = -x;
        if (Vector3.Dot(y, toCamera) < 0f) y = -y;
        if (Vector3.Dot(z, toCamera) < 0f) z = -z;
        var xFace = FaceColor(x, box, light);
        var zFace = FaceColor(z, box, light);
        var yFace = FaceColor(y, box, light);
        corners[0] = new BoxVertex(centre + x + y + z, xFace);
        corners[1] = new BoxVertex(centre + x + y - z, xFace);
        corners[2] = new BoxVertex(centre + x - y - z, xFace);
        corners[3] = new BoxVertex(centre + x - y + z, xFace);
        corners[4] = new BoxVertex(centre - x - y + z, zFace);
        corners[5] = new BoxVertex(centre - x + y + z, zFace);
        corners[6] = new BoxVertex(centre - x + y - z, yFace);
    }

    private static uint FaceColor(Vector3 outward, in MeshDraw box, in RenderLight light)
    {
        var length = outward.Length();
        var diffuse = length > 0f ? Math.Max(-Vector3.Dot(outward, light.Direction) / length, 0f) : 0f;
        return Lit(box.Color, box.EmissionColor, light, diffuse);
    }

    // The lit shaders' formula: base × (ambient + light × diffuse) + emission.
    private static uint Lit(Color color, Color emission, in RenderLight light, float diffuse)
    {
        var r = color.R * (light.AmbientColor.R + light.Color.R * diffuse) + emission.R;
        var g = color.G * (light.AmbientColor.G + light.Color.G * diffuse) + emission.G;
        var b = color.B * (light.AmbientColor.B + light.Color.B * diffuse) + emission.B;
        return RaylibSpace.ToByte(r) | (uint)RaylibSpace.ToByte(g) << 8 | (uint)RaylibSpace.ToByte(b) << 16 | (uint)RaylibSpace.ToByte(color.A) << 24;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct BoxVertex(Vector3 Position, uint Color);
}
