using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>How a tour touches the game: the finger the bot uses too, the debug-panel key, the arrow keys and the window's size.</summary>
internal interface ITourHands : IAutoplayFinger
{
    void PressDebugPanel();

    /// <summary>Presses an arrow key: <paramref name="x"/> −1 left, +1 right; <paramref name="y"/> +1 up, −1 down.</summary>
    void PressArrow(int x, int y);

    void ResizeWindow(int width, int height);
}
