using System.Numerics;
using System.Text.Json;
using Brickfall.Engine.Hosting;

namespace Brickfall.Hosting.Autoplay;

/// <summary>
/// Plays the game as a player would, only through the screen: it looks at what is shown (the menu, the sweeping
/// lines, the power gauge, the bricks through the camera, the result popups) and touches the screen through the
/// host's input, with a human's timing error. It writes one JSON line per level and a summary line at the end.
/// </summary>
/// <remarks>
/// The host calls <see cref="BeforeFrame"/> once per frame, after it has read its own input and before the frame
/// runs. The game knows nothing of the bot; the bot reads the game's own state only to report what happened
/// (the level's number, the bricks knocked down, the outcome).
/// </remarks>
public sealed partial class AutoplayBot : IFrameHook
{
    private readonly AutoplayOptions _options;
    private readonly IAutoplayFinger _finger;
    private readonly Action<string> _report;
    private readonly Func<double>? _wallClock;
    private readonly Random _random;
    private readonly List<LevelRecord> _records = [];
    private EngineRuntime? _runtime;
    private ScreenView? _screen;
    private bool _fingerDown;
    private double _now;
    private long _frames;

    /// <param name="options">How to play.</param>
    /// <param name="finger">The host's input the bot touches the screen through.</param>
    /// <param name="report">Takes each line of the report.</param>
    /// <param name="wallClock">Real seconds from any start, for the report's wall times; null where the host keeps none.</param>
    public AutoplayBot(AutoplayOptions options, IAutoplayFinger finger, Action<string> report, Func<double>? wallClock = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        _finger = finger;
        _report = report;
        _wallClock = wallClock;
        _random = App.Bootstrap.SeedDraws.For(options.Seed);
    }

    /// <summary>True once the run has played its levels or could not go on; the summary has then been written.</summary>
    public bool IsFinished => Summary is not null;

    /// <summary>The levels played so far, in order.</summary>
    public IReadOnlyList<LevelRecord> Records => _records;

    /// <summary>What the bot saw on the screen in its last look, named as a tour names its pictures ("main-menu", "aiming-power", "bricks-falling", "level-fail-popup"...); empty when nothing it knows was shown.</summary>
    public string Sight { get; private set; } = "";

    /// <summary>The run's summary, once it is finished.</summary>
    public AutoplaySummary? Summary { get; private set; }

    /// <summary>Looks at the screen as the last frame left it and, when a touch is due, makes it for the coming frame.</summary>
    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (IsFinished)
            return;
        _frames++;
        _now = runtime.Platform.FrameTime.Time;
        // A tap is a press in one frame and a release in the next.
        if (_fingerDown)
        {
            _finger.Release();
            _fingerDown = false;
            return;
        }
        if (_screen is null || _runtime != runtime)
        {
            _runtime = runtime;
            _screen = new ScreenView(runtime);
        }
        var screen = _screen;
        screen.Refresh();
        Sight = "";
        FollowLevel(screen);
        if (IsFinished)
            return;
        if (TapButtons(screen))
            return;
        Aim(screen);
    }

    /// <summary>Ends the run where it is (the host stops): writes the summary if it was not written yet.</summary>
    public void Stop(string reason)
    {
        if (!IsFinished)
            Finish(reason);
    }

    private void Tap(Vector2 at)
    {
        _finger.Press(at);
        _fingerDown = true;
    }

    private double Reaction() => _options.MinReaction + _random.NextDouble() * (_options.MaxReaction - _options.MinReaction);

    // A normal draw (Box-Muller) scaled by the spread.
    private double TimingError(double spread)
    {
        var u1 = 1.0 - _random.NextDouble();
        var u2 = _random.NextDouble();
        return spread * Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2);
    }

    private void Write(LevelRecord record)
    {
        _records.Add(record);
        _report(JsonSerializer.Serialize(record, AutoplayJsonContext.Default.LevelRecord));
    }

    private void Finish(string? stopped)
    {
        Summary = AutoplaySummary.Of(_options.Seed, _records, stopped);
        _report(JsonSerializer.Serialize(Summary, AutoplayJsonContext.Default.AutoplaySummary));
    }
}
