using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>How a tour touches the game: the finger the bot uses too, the debug-panel key and the window's size.</summary>
internal interface ITourHands : IAutoplayFinger
{
    void PressDebugPanel();

    void ResizeWindow(int width, int height);
}
