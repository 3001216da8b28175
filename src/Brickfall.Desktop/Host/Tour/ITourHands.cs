using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>How a tour touches the game: the finger the bot uses too, and the keys.</summary>
internal interface ITourHands : IAutoplayFinger
{
    void PressDebugPanel();

    void PressBack();
}
