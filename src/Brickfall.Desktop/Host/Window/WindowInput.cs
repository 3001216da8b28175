using Brickfall.Engine.Input;
using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The mouse as the finger, Escape as the back key, F1 for the debug panel, Space or Enter as the action key, P to
/// pause and the arrow keys to move between buttons and along sliders, with the first gamepad's buttons, read from
/// the window once per frame; F11 and Alt+Enter ask for full screen.
/// </summary>
internal static class WindowInput
{
    /// <summary>
    /// Reports what happened since the previous frame. The pointer is measured in the play area's screen
    /// (origin bottom left); a press in a margin belongs to no control, a release always counts.
    /// </summary>
    /// <param name="input">The frame's input, which the window's events are added to.</param>
    /// <param name="area">The play area in the window, in real pixels.</param>
    /// <param name="pixelsPerUnit">Real pixels per window unit: above 1 on a scaled high-DPI screen.</param>
    /// <param name="pointerOverPlayArea">Whether the mouse is over the play area, where a press lands in the game.</param>
    /// <returns>True when the player asked to switch between the window and full screen.</returns>
    public static bool Read(InputState input, PlayArea area, float pixelsPerUnit, out bool pointerOverPlayArea)
    {
        var mouse = Raylib.GetMousePosition() * pixelsPerUnit;
        pointerOverPlayArea = area.Contains(mouse);
        input.MovePointer(area.ToScreen(mouse));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && pointerOverPlayArea) input.PressPointer();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBack();
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) input.PressDebugPanel();
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) input.PressArrow(-1);
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) input.PressArrow(1);
        if (Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressedRepeat(KeyboardKey.Up)) input.PressVerticalArrow(1);
        if (Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressedRepeat(KeyboardKey.Down)) input.PressVerticalArrow(-1);
        if (Raylib.IsKeyPressed(KeyboardKey.P)) input.PressPause();
        WindowGamepad.Read(input);

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || (enter && !alt)) input.PressAction();
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (enter && alt);
    }
}
