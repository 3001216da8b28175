using Brickfall.Engine.Hosting;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

/// <summary>
/// Bots that play a headless game in turn, as one hook: each takes over once the one before has played its levels, so
/// that a test forces the outcomes it needs (a sure bot wins, a clumsy one loses) instead of finding a seed that brings them.
/// </summary>
internal sealed class BotRelay : IFrameHook
{
    // A bot that has played its levels is let go of (its last look holds the objects it saw), its levels kept.
    private readonly AutoplayBot?[] _bots;
    private readonly List<LevelRecord> _finished = [];
    private string? _stopped;
    private int _current;

    public BotRelay(HeadlessGame game, params AutoplayOptions[] legs)
    {
        // A bot that takes over finds the outcome of the level before still on the screen and reports it as its own
        // first level: it plays one level more, and that first report is left out.
        _bots = [.. legs.Select((options, leg) => new AutoplayBot(leg == 0 ? options : options with { Levels = options.Levels + 1 },
            new InputStateFinger(game.Platform.Input), Lines.Add))];
        game.AddHook(this);
    }

    /// <summary>A bot that times every press perfectly: it wins every level a good shot can win.</summary>
    public static AutoplayOptions Sure(int levels, int seed = 1) => new() { Seed = seed, Levels = levels, SweepTimingError = 0, PowerTimingError = 0 };

    /// <summary>A bot whose presses land anywhere on the sweeps and the gauge: it loses.</summary>
    public static AutoplayOptions Clumsy(int levels, int seed = 1) => new() { Seed = seed, Levels = levels, SweepTimingError = 1, PowerTimingError = 1 };

    /// <summary>Every report line of every bot, in order (with the reports of the levels a bot took over).</summary>
    public List<string> Lines { get; } = [];

    /// <summary>The levels played so far by all the bots, in order.</summary>
    public IReadOnlyList<LevelRecord> Records => _current < _bots.Length ? [.. _finished, .. OwnRecords(_bots[_current]!, _current)] : _finished;

    /// <summary>Why a bot stopped before its levels were played; null while none did.</summary>
    public string? Stopped => _stopped;

    /// <summary>What the bot playing now saw in its last look; empty once all have played.</summary>
    public string Sight => _current < _bots.Length ? _bots[_current]!.Sight : "";

    public bool IsFinished => _current >= _bots.Length || _stopped is not null;

    public void BeforeFrame(EngineRuntime engine)
    {
        if (IsFinished)
            return;
        var bot = _bots[_current]!;
        bot.BeforeFrame(engine);
        if (!bot.IsFinished)
            return;
        _finished.AddRange(OwnRecords(bot, _current));
        _stopped = bot.Summary!.Stopped;
        _bots[_current++] = null;
    }

    private static IEnumerable<LevelRecord> OwnRecords(AutoplayBot bot, int leg) => bot.Records.Skip(leg == 0 ? 0 : 1);

    /// <summary>Runs the game until the relay is over; false when it was not within <paramref name="maxFrames"/>.</summary>
    public bool RunToTheEnd(HeadlessGame game, int maxFrames = 40_000, Action? afterEachFrame = null)
    {
        for (var frame = 0; frame < maxFrames && !IsFinished; frame++)
        {
            game.RunFrames(1);
            afterEachFrame?.Invoke();
        }
        return IsFinished;
    }
}
