using System.Numerics;
using Brickfall.Engine.Input;
using Raylib_cs;

namespace Brickfall.Desktop.Host;

/// <summary>The mouse as the finger, Escape as the back key and F1 for the debug panel and the arrow keys for sliders, read from the window once per frame.</summary>
internal static class WindowInput
{
    /// <summary>Reports what happened since the previous frame; the window's top-left pointer position becomes screen space, origin bottom-left.</summary>
    public static void Read(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.MovePointer(new Vector2(mouse.X, screenHeight - mouse.Y));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPointer();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBack();
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) input.PressDebugPanel();
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) input.PressArrow(-1);
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) input.PressArrow(1);
    }
}
