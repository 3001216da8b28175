namespace Brickfall.Desktop.Rendering;

/// <summary>The few OpenGL enumeration values the low-level raylib buffer calls take.</summary>
internal static class GlConstants
{
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
}
