using Brickfall.Engine.Hosting;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// Walks a game through the steps of one phase, as a player would, only through the screen: it waits for what a
/// step needs to be shown and settled, then takes the picture, taps, presses the key, resizes the window, or lets the bot play.
/// </summary>
/// <remarks>
/// The host calls <see cref="BeforeFrame"/> once per frame, after it has read its own input and before the frame
/// runs, and writes <see cref="PictureDue"/> of the frame it then draws.
/// </remarks>
/// <param name="phase">The phase whose steps it walks.</param>
/// <param name="hands">How it touches the game: the finger, the debug-panel key, the window's size.</param>
/// <param name="report">Takes the report lines of the bot it lets play.</param>
/// <param name="services">The outside services' start-up, held back when the phase has a step that releases it.</param>
internal sealed class TourGuide(TourPhase phase, ITourHands hands, Action<string> report, HeldServiceStart? services = null) : IFrameHook
{
    /// <summary>Game seconds a step waits for what it needs before the phase gives up.</summary>
    public const double StepTimeout = 60;

    // What the bot sees is pictured once it has seen the same for this many game seconds: the power gauge has
    // faded in, the ball is on its way, the bricks are in the air.
    private const double SightSettle = 0.4;

    private TourScreen? _screen;
    private EngineRuntime? _runtime;
    private int _step;
    private double? _stepStart;
    private double? _shownSince;
    private bool _fingerDown;
    private AutoplayBot? _bot;
    private string _sight = "";
    private double _sightSince;
    private readonly HashSet<string> _sightsTaken = new(StringComparer.Ordinal);

    public TourPhase Phase => phase;

    /// <summary>The picture to take of the frame that runs next; null when none is due.</summary>
    public string? PictureDue { get; private set; }

    /// <summary>Why the phase stopped before its last step; null while it goes on or when it went through.</summary>
    public string? Failure { get; private set; }

    public bool IsFinished => Failure is not null || _step >= phase.Steps.Count;

    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        PictureDue = null;
        if (IsFinished)
            return;
        var now = runtime.Platform.FrameTime.Time;
        // A tap is a press in one frame and a release in the next.
        if (_fingerDown)
        {
            hands.Release();
            _fingerDown = false;
            Next();
            return;
        }
        if (_screen is null || _runtime != runtime)
        {
            _runtime = runtime;
            _screen = new TourScreen(runtime);
        }
        var step = phase.Steps[_step];
        _stepStart ??= now;
        if (_bot is not null)
        {
            Play(step, now);
            return;
        }
        _screen.Refresh();
        var shown = step.Shown is null ? null : _screen.FindOpaque(step.Shown);
        if (step.Shown is not null && shown is null)
        {
            _shownSince = null;
            if (now - _stepStart > StepTimeout)
                Failure = $"step {_step + 1} ({step.Action}) waited {StepTimeout} s for \"{step.Shown}\", which never showed";
            return;
        }
        _shownSince ??= now;
        if (now - _shownSince < step.Settle)
            return;
        switch (step.Action)
        {
            case TourAction.Picture:
                PictureDue = step.Picture;
                Next();
                break;
            case TourAction.Tap:
                hands.Press(TourScreen.CentreOf(shown!));
                _fingerDown = true;
                break;
            case TourAction.PressDebugPanel:
                hands.PressDebugPanel();
                Next();
                break;
            case TourAction.PressArrow:
                hands.PressArrow(step.Arrow.X, step.Arrow.Y);
                Next();
                break;
            case TourAction.ResizeWindow:
                hands.ResizeWindow(step.WindowSize.Width, step.WindowSize.Height);
                Next();
                break;
            case TourAction.ReleaseServices:
                services?.Release();
                Next();
                break;
            case TourAction.Play:
                _bot = new AutoplayBot(step.Bot!, hands, report);
                Play(step, now);
                break;
        }
    }

    private void Play(TourStep step, double now)
    {
        var bot = _bot!;
        bot.BeforeFrame(_runtime!);
        if (bot.IsFinished)
        {
            _bot = null;
            if (bot.Summary!.Stopped is { } stopped)
                Failure = $"step {_step + 1} (the bot's play) stopped: {stopped}";
            else
                Next();
            return;
        }
        if (bot.Sight != _sight)
        {
            _sight = bot.Sight;
            _sightSince = now;
        }
        else if (now - _sightSince >= SightSettle && step.Sights.Contains(_sight) && _sightsTaken.Add(_sight + step.PictureSuffix))
        {
            PictureDue = _sight + step.PictureSuffix;
        }
    }

    private void Next()
    {
        _step++;
        _stepStart = null;
        _shownSince = null;
    }
}
