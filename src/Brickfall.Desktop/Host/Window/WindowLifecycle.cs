using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// Turns the window's state into the game's pause and resume notifications, as a phone would send them
/// when the game goes to the background and comes back: a minimised or unfocused window is paused.
/// </summary>
internal sealed class WindowLifecycle(ApplicationLifecycle lifecycle, Logger logger)
{
    private bool _backgrounded;

    /// <summary>Reports the window's state at the start of a frame; a change becomes one notification.</summary>
    public void Update(bool minimised, bool focused)
    {
        var backgrounded = minimised || !focused;
        if (backgrounded == _backgrounded) return;
        _backgrounded = backgrounded;
        if (backgrounded)
        {
            logger.Info(minimised ? "The window was minimised: the game pauses." : "The window lost the focus: the game pauses.");
            lifecycle.NotifyPaused();
        }
        else
        {
            logger.Info("The window is back: the game resumes.");
            lifecycle.NotifyResumed();
        }
    }
}
