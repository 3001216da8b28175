using System.Numerics;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Engine.Hosting;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host.ScriptedInput;

/// <summary>The input a command line scripts into the window's frames: taps and a press of the debug-panel key.</summary>
/// <param name="options">The command line, with its taps and its debug-panel frame.</param>
/// <param name="toScreen">From a window point, as the mouse reports it, to the play area's screen (origin bottom left).</param>
internal sealed class LaunchScript(LaunchOptions options, Func<Vector2, Vector2> toScreen) : IFrameHook
{
    private int _frame;

    /// <summary>Adds what the script holds for the coming frame (counted from 1) after the window's own input.</summary>
    public void BeforeFrame(EngineRuntime engine)
    {
        var frame = ++_frame;
        var input = engine.Platform.Input;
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
