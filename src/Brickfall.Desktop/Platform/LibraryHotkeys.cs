using Raylib_cs;

namespace Brickfall.Desktop.Platform;

/// <summary>
/// Keeps the graphics library's own hotkeys out of the game: a press of F12 would write "screenshotNNN.png" into the
/// working folder, and Ctrl+F12 start an unbounded GIF recording with a banner over the picture.
/// </summary>
/// <remarks>
/// raylib has no switch for them (neither its configuration flags nor its log level reach them): it takes a screenshot
/// in EndDrawing when the input poll it makes there sees F12 go down. So before every EndDrawing it is told, through its
/// input-playback call, that F12 is held already: the poll then copies that as the key's last state, and a real press
/// is no change it could act on. The game uses no F12 of its own; its --screenshot is written by the game itself.
/// </remarks>
internal static unsafe class LibraryHotkeys
{
    // raylib's INPUT_KEY_DOWN, the automation event of a key going down.
    private const uint KeyDownEvent = 2;

    /// <summary>Call right before every EndDrawing.</summary>
    public static void HoldBack()
    {
        var held = new AutomationEvent { Type = KeyDownEvent };
        held.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(held);
    }
}
