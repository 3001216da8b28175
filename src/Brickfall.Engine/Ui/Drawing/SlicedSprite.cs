using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>Splits a sliced draw command into its nine patches, for renderers that draw plain textured rectangles.</summary>
public static class SlicedSprite
{
    /// <summary>
    /// Patch <paramref name="index"/> (0..8, rows from the bottom, columns from the left): its rectangle in
    /// element space and its region of the sprite in 0..1 texture coordinates. A patch may be empty.
    /// </summary>
    public static void GetPatch(in DrawCommand command, int index, out Rect rect, out Rect uv)
    {
        if ((uint)index > 8) throw new ArgumentOutOfRangeException(nameof(index), index, "A sliced sprite has patches 0 to 8.");
        var sprite = command.Sprite ?? throw new ArgumentException("A sliced command has a sprite.", nameof(command));
        var r = command.Rect;
        var border = command.Border;
        var source = sprite.Border;
        var column = index % 3;
        var row = index / 3;

        Span<float> xs = [r.XMin, r.XMin + border.X, r.XMax - border.Z, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + border.Y, r.YMax - border.W, r.YMax];
        Span<float> us = [0f, Ratio(source.X, sprite.Width), 1f - Ratio(source.Z, sprite.Width), 1f];
        Span<float> vs = [0f, Ratio(source.Y, sprite.Height), 1f - Ratio(source.W, sprite.Height), 1f];

        rect = Rect.MinMax(xs[column], ys[row], xs[column + 1], ys[row + 1]);
        uv = Rect.MinMax(us[column], vs[row], us[column + 1], vs[row + 1]);
    }

    /// <summary>The sprite's pixel borders as element units, shrunk evenly where the rectangle is smaller than both borders.</summary>
    public static Vector4 FitBorder(Vector4 border, Rect rect)
    {
        var horizontal = border.X + border.Z;
        var vertical = border.Y + border.W;
        var sx = horizontal > rect.Width && horizontal > 0f ? Math.Max(rect.Width, 0f) / horizontal : 1f;
        var sy = vertical > rect.Height && vertical > 0f ? Math.Max(rect.Height, 0f) / vertical : 1f;
        return new Vector4(border.X * sx, border.Y * sy, border.Z * sx, border.W * sy);
    }

    private static float Ratio(float part, float whole) => whole > 0f ? part / whole : 0f;
}
