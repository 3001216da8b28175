using System.Diagnostics;
using System.Globalization;
using Brickfall.Engine.Logging;

namespace Brickfall.Desktop.Host.Window;

/// <summary>Logs the two moments of start-up a player sees: the first frame shown, and the first shown with the game ready (the menu).</summary>
internal sealed class StartupMilestones(Logger logger, Func<bool> isGameReady)
{
    public const string FirstFrame = "Start-up: first frame shown";
    public const string GameReady = "Start-up: game ready and shown";

    private bool _firstFrameTold;
    private bool _gameReadyTold;

    /// <summary>Call after each frame is shown, until both are told.</summary>
    public void AfterFrameShown()
    {
        if (_gameReadyTold) return;
        if (!_firstFrameTold)
        {
            _firstFrameTold = true;
            Tell(FirstFrame);
        }
        if (isGameReady())
        {
            _gameReadyTold = true;
            Tell(GameReady);
        }
    }

    private void Tell(string milestone)
    {
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        logger.Info(string.Create(CultureInfo.InvariantCulture, $"{milestone} {elapsed.TotalMilliseconds:0} ms after the process started."));
    }
}
