using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>A tour's hands on the window's input, reported after the window was read and before the frame runs.</summary>
internal sealed class InputStateHands(InputState input) : ITourHands
{
    private readonly InputStateFinger _finger = new(input);

    public void Press(Vector2 at) => _finger.Press(at);

    public void Release() => _finger.Release();

    public void PressDebugPanel() => input.PressDebugPanel();
}
