using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>How a tour touches the game: the finger the bot uses too, and the debug-panel key.</summary>
internal interface ITourHands : IAutoplayFinger
{
    void PressDebugPanel();
}
