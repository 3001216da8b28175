using System.Numerics;
using Brickfall.Desktop.Host.Window;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// Widens a camera's view from the play area to the whole window. The game frames its camera, casts its aiming
/// rays and places its texts for the play area alone; applied after the camera's projection, this matrix puts
/// that picture exactly where the play area is and lets the margins show what lies beyond its edges.
/// </summary>
internal static class WindowClip
{
    /// <summary>
    /// From the play area's clip space to the window's: the play area's corners (−1 and 1 on each axis) land on its
    /// pixels in the window. A row-vector matrix, multiplied after the projection.
    /// </summary>
    public static Matrix4x4 FromPlayArea(in WindowFrame frame)
    {
        var area = frame.PlayArea;
        if (area.IsEmpty || frame.Width <= 0 || frame.Height <= 0) return Matrix4x4.Identity;
        // OpenGL counts the window's rows from the bottom.
        var bottom = frame.Height - area.Y - area.Height;
        var scaleX = (float)area.Width / frame.Width;
        var scaleY = (float)area.Height / frame.Height;
        var offsetX = (2f * area.X + area.Width) / frame.Width - 1f;
        var offsetY = (2f * bottom + area.Height) / frame.Height - 1f;
        // Scaling and moving in clip space, before the division by w: the offset is multiplied by w.
        return new Matrix4x4(
            scaleX, 0f, 0f, 0f,
            0f, scaleY, 0f, 0f,
            0f, 0f, 1f, 0f,
            offsetX, offsetY, 0f, 1f);
    }
}
