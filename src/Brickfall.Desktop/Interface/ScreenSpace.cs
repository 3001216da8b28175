using System.Numerics;
using EngineColor = Brickfall.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Brickfall.Desktop.Interface;

/// <summary>From the interface's screen space (pixels, origin bottom-left, y up) to the window's (origin top-left, y down).</summary>
internal static class ScreenSpace
{
    /// <summary>The element-to-window matrix: the command's element-to-screen matrix, then the flip.</summary>
    public static Matrix3x2 ToWindow(in Matrix3x2 elementToScreen, float screenHeight) =>
        elementToScreen * new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);

    /// <summary>True when the matrix neither turns nor mirrors: x stays right and y down on the window.</summary>
    public static bool IsUpright(in Matrix3x2 toWindow) =>
        MathF.Abs(toWindow.M12) < 1e-4f * MathF.Abs(toWindow.M11)
        && MathF.Abs(toWindow.M21) < 1e-4f * MathF.Abs(toWindow.M22)
        && toWindow.M11 > 0f
        && toWindow.M22 < 0f;

    public static RaylibColor ToRaylib(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
