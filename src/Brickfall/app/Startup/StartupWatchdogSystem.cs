using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;

namespace Brickfall.App.Startup;

/// <summary>
/// Ends a start-up that can no longer finish, rather than leave the splash screen up for ever: once the game has
/// started, its first screen must be up within <see cref="GameReadyFrames"/> frames; once consent is settled, the
/// application must be initialised within the services' time-out plus <see cref="SceneLoadAllowance"/>. Either
/// miss is a fatal error that names the stage which never came, and the run ends with a failure.
/// </summary>
/// <remarks>Waiting for the player's consent answer is not bounded: that wait is the player's.</remarks>
public sealed class StartupWatchdogSystem : IExecuteSystem
{
    /// <summary>Frames from the game's start to its first screen: building the views takes one. Counted in frames, not
    /// seconds, as the frame that starts the game may itself be long on a slow machine.</summary>
    public const int GameReadyFrames = 30;

    /// <summary>Seconds the scenes may take to load, beyond the services' time-out.</summary>
    public const float SceneLoadAllowance = 30f;

    private readonly Contexts _contexts;
    private readonly TimeService _time;
    private readonly ApplicationLifecycle _lifecycle;
    private readonly Logger _logger;
    private DateTime? _consentUtc;
    private int _framesSinceGameInitialized;
    private bool _finished;

    public StartupWatchdogSystem(Contexts contexts, TimeService time, ApplicationLifecycle lifecycle, LogFacility logging)
    {
        _contexts = contexts;
        _time = time;
        _lifecycle = lifecycle;
        _logger = logging.GetLogger(typeof(StartupWatchdogSystem));
    }

    public void Execute()
    {
        var app = _contexts.app;
        if (_finished)
            return;
        if (app.isGameReady)
        {
            _finished = true;
            return;
        }
        if (!app.hasContinueWithGdprConsent)
            return;
        var now = _time.UtcNow;
        _consentUtc ??= now;
        if (app.isGameInitialized)
        {
            if (++_framesSinceGameInitialized > GameReadyFrames)
                Fail("the game started but its main menu never came up (see the errors above)");
            return;
        }
        var allowance = _contexts.config.service.ServiceStartTimeout + SceneLoadAllowance;
        if (!app.isAppInitialized && (now - _consentUtc.Value).TotalSeconds >= allowance)
            Fail(app.areAllScenesPreloaded ? "the outside services never reported" : "the game's scenes never finished loading");
    }

    private void Fail(string stage)
    {
        _finished = true;
        _logger.Fatal("Start-up cannot finish: " + stage + "; the game cannot go on.");
        _lifecycle.RequestQuit(failed: true);
    }
}
