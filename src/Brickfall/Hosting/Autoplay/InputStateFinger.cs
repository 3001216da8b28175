using System.Numerics;
using Brickfall.Engine.Input;

namespace Brickfall.Hosting.Autoplay;

/// <summary>A finger for hosts that read a device: the touch is reported after the device was read, before the frame runs.</summary>
/// <remarks>The device moves the pointer to the mouse every frame, so the finger comes up where it went down.</remarks>
public sealed class InputStateFinger(InputState input) : IAutoplayFinger
{
    private Vector2 _down;

    public void Press(Vector2 at)
    {
        _down = at;
        input.MovePointer(at);
        input.PressPointer();
    }

    public void Release()
    {
        input.MovePointer(_down);
        input.ReleasePointer();
    }
}
