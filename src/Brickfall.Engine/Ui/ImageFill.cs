using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Ui;

/// <summary>The geometry of filled images: the part of the rectangle a fill amount covers.</summary>
public static class ImageFill
{
    /// <summary>The most vertices a radial fill needs: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialVertices = 7;

    /// <summary>The bar a horizontal fill covers and the matching sprite region.</summary>
    public static void Horizontal(Rect rect, float amount, FillOrigin origin, out Rect filled, out Rect uv)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (origin == FillOrigin.Right)
        {
            filled = new Rect(rect.X + rect.Width * (1f - a), rect.Y, rect.Width * a, rect.Height);
            uv = new Rect(1f - a, 0f, a, 1f);
        }
        else
        {
            filled = new Rect(rect.X, rect.Y, rect.Width * a, rect.Height);
            uv = new Rect(0f, 0f, a, 1f);
        }
    }

    /// <summary>
    /// The sector a radial fill covers, as a triangle fan around the rectangle's centre: the centre, the
    /// point on the edge where the sweep starts (the middle of the origin's side), the corners passed,
    /// and the point where it ends. The sweep angle is the amount of a full turn, measured as if the
    /// rectangle were square. Returns the number of vertices written (0 for an empty fill).
    /// </summary>
    public static int Radial360(Rect rect, float amount, FillOrigin origin, bool clockwise, Span<UiVertex> output)
    {
        if (output.Length < MaxRadialVertices) throw new ArgumentException($"A radial fill needs room for {MaxRadialVertices} vertices.", nameof(output));
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;

        var startDegrees = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = a * 360f;

        var count = 0;
        output[count++] = Vertex(rect, Vector2.Zero);
        output[count++] = Vertex(rect, PointOnSquare(startDegrees));

        // Starting from the middle of a side, the sweep passes the corners 45, 135, 225 and 315 degrees on.
        for (var k = 0; k < 4; k++)
        {
            var offset = 45f + k * 90f;
            if (offset >= sweep) break;
            output[count++] = Vertex(rect, PointOnSquare(startDegrees + direction * offset));
        }

        output[count++] = Vertex(rect, PointOnSquare(startDegrees + direction * sweep));
        return count;
    }

    // The point where a ray from the centre at this angle leaves the square [-1, 1]².
    private static Vector2 PointOnSquare(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var point = direction / reach;
        // Snap what rounding left a hair off the edge or the axis.
        return new Vector2(Snap(point.X), Snap(point.Y));
    }

    private static UiVertex Vertex(Rect rect, Vector2 square)
    {
        var uv = (square + Vector2.One) * 0.5f;
        return new UiVertex(rect.Min + uv * rect.Size, uv);
    }

    private static float Snap(float value)
    {
        var rounded = MathF.Round(value);
        return MathF.Abs(value - rounded) < 1e-5f ? rounded : value;
    }
}
