using System.Numerics;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The part of the window the game draws in: the largest rectangle of the game's portrait proportions,
/// centred, in window pixels from the top left. The margins around it belong to no control.
/// </summary>
internal readonly record struct PlayArea(int X, int Y, int Width, int Height)
{
    /// <summary>The play area of a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels for a game of the given proportions.</summary>
    public static PlayArea Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PlayArea(0, 0, 0, 0);
        // Width over height compared without division: wider than the game means margins left and right.
        var width = windowWidth;
        var height = windowHeight;
        if ((long)windowWidth * aspectHeight > (long)windowHeight * aspectWidth)
            width = Math.Max(1, (int)((long)windowHeight * aspectWidth / aspectHeight));
        else
            height = Math.Max(1, (int)((long)windowWidth * aspectHeight / aspectWidth));
        return new PlayArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;

    /// <summary>A window point (top left, y down) as a point of the game's screen (bottom left, y up).</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);
}
