namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The window's picture as a frame's layers draw it: its size in real pixels and the play area inside it.
/// The scene fills the whole window; the interface stays inside the play area.
/// </summary>
internal readonly record struct WindowFrame(int Width, int Height, PlayArea PlayArea)
{
    /// <summary>A window that is all play area, as off-screen drawing and benchmarks have it.</summary>
    public static WindowFrame WholeWindow(int width, int height) => new(width, height, new PlayArea(0, 0, width, height));
}
