using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// A tour's hands on the game's input, reported after the window was read and before the frame runs, and on the size
/// of what it is drawn in (the window, or a headless screen).
/// </summary>
internal sealed class InputStateHands(InputState input, Action<int, int> resize) : ITourHands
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

    public void ResizeWindow(int width, int height) => resize(width, height);
}
