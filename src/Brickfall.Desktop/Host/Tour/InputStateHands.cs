using System.Numerics;
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Input;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>A tour's hands on the window: its input, reported after the window was read and before the frame runs, and its size.</summary>
internal sealed class InputStateHands(InputState input, GameWindow window) : ITourHands
{
    private readonly InputStateFinger _finger = new(input);

    public void Press(Vector2 at) => _finger.Press(at);

    public void Release() => _finger.Release();

    public void PressDebugPanel() => input.PressDebugPanel();

    public void PressArrow(int x, int y)
    {
        if (x != 0) input.PressArrow(x);
        if (y != 0) input.PressVerticalArrow(y);
    }

    public void ResizeWindow(int width, int height) => window.Resize(width, height);
}
