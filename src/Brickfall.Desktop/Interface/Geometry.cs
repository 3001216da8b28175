using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Drawing;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// Textured quads and triangle fans handed to raylib's batch, in element space with a matrix to the window.
/// Texture coordinates come in the interface's convention (origin bottom-left) and are turned to the
/// texture's (origin top-left) here.
/// </summary>
/// <remarks>
/// Everything goes to the batch as quads, a fan's triangles as quads with their last corner twice: raylib
/// forgets the texture of a draw when the batch changes between quads and triangles.
/// </remarks>
internal static class Geometry
{
    private const int Quads = 0x0007;

    public static void Quad(uint texture, in Matrix3x2 toWindow, Rect rect, Rect uv, RaylibColor color)
    {
        var bottomLeft = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), toWindow);
        var bottomRight = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toWindow);
        var topRight = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toWindow);
        var topLeft = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toWindow);
        Quad(texture, bottomLeft, bottomRight, topRight, topLeft, uv, color);
    }

    /// <summary>A quad by its window corners; <paramref name="uv"/> spans them from the bottom-left one.</summary>
    public static void Quad(uint texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Rect uv, RaylibColor color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(bottomLeft, uv.XMin, uv.YMin);
        Vertex(bottomRight, uv.XMax, uv.YMin);
        Vertex(topRight, uv.XMax, uv.YMax);
        Vertex(topLeft, uv.XMin, uv.YMax);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A triangle fan around the first vertex.</summary>
    public static void Fan(uint texture, in Matrix3x2 toWindow, ReadOnlySpan<UiVertex> vertices, RaylibColor color)
    {
        if (vertices.Length < 3) return;
        var centre = vertices[0];
        var centrePoint = Vector2.Transform(centre.Position, toWindow);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        var previous = Vector2.Transform(vertices[1].Position, toWindow);
        for (var i = 2; i < vertices.Length; i++)
        {
            var next = Vector2.Transform(vertices[i].Position, toWindow);
            var uv = vertices[i].Uv;
            Vertex(centrePoint, centre.Uv.X, centre.Uv.Y);
            Vertex(previous, vertices[i - 1].Uv.X, vertices[i - 1].Uv.Y);
            Vertex(next, uv.X, uv.Y);
            Vertex(next, uv.X, uv.Y);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, 1f - v);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
