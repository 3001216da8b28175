using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host;

/// <summary>The input a command line scripts into the window's frames: taps and a press of the debug-panel key.</summary>
internal sealed class LaunchScript(LaunchOptions options)
{
    /// <summary>Adds what the script holds for <paramref name="frame"/> (counted from 1) after the window's own input.</summary>
    /// <param name="toScreen">From a window point, as the mouse reports it, to the play area's screen (origin bottom left).</param>
    public void Apply(InputState input, int frame, Func<Vector2, Vector2> toScreen)
    {
        if (options.DebugPanelFrame == frame)
            input.PressDebugPanel();
        var taps = options.Taps;
        for (var i = 0; i < taps.Count; i++)
        {
            var tap = taps[i];
            if (tap.Frame != frame && tap.Frame + 1 != frame)
                continue;
            // The window moved the pointer to the mouse; the scripted finger stays where it tapped.
            input.MovePointer(toScreen(new Vector2(tap.X, tap.Y)));
            if (tap.Frame == frame)
                input.PressPointer();
            else
                input.ReleasePointer();
        }
    }
}
