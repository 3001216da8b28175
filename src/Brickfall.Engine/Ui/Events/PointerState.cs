using System.Numerics;

namespace Brickfall.Engine.Ui.Events;

/// <summary>
/// The pointer as the host saw it this frame: its position in screen pixels (origin bottom-left, y up),
/// whether it is held, and whether it went down or up during the frame (both for a tap within one frame).
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool PressedThisFrame, bool ReleasedThisFrame)
{
    public static PointerState Hover(Vector2 position) => new(position, false, false, false);

    public static PointerState Press(Vector2 position) => new(position, true, true, false);

    public static PointerState Hold(Vector2 position) => new(position, true, false, false);

    public static PointerState Release(Vector2 position) => new(position, false, false, true);
}
