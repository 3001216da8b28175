using System.Diagnostics;
using Brickfall.Engine.Hosting;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>The bot of a --autoplay run as a hook of the frame: its report goes to standard output, its wall times come from the system's clock.</summary>
internal sealed class AutoplayRun : IFrameHook
{
    private readonly LaunchOptions _options;

    public AutoplayRun(LaunchOptions options, IAutoplayFinger finger)
    {
        _options = options;
        var origin = Stopwatch.GetTimestamp();
        Bot = new AutoplayBot(options.ToAutoplayOptions(), finger, Console.WriteLine, () => Stopwatch.GetElapsedTime(origin).TotalSeconds);
    }

    public AutoplayBot Bot { get; }

    public bool IsFinished => Bot.IsFinished;

    public void BeforeFrame(EngineRuntime engine) => Bot.BeforeFrame(engine);

    /// <summary>Ends the run where it is; a failure when the host failed or the bot could not play the levels asked for.</summary>
    public int End(int hostExitCode)
    {
        Bot.Stop(_options.Levels is null ? "the host stopped" : "the host stopped before the levels were played");
        // A run without a number of levels plays until the host stops it, which is its ordinary end.
        var stoppedByHost = _options.Levels is null && !Bot.Records.Any(r => r.TimedOut);
        var botExit = Bot.Summary!.Stopped is null || stoppedByHost ? ExitCode.Success : ExitCode.Failure;
        return hostExitCode == ExitCode.Success ? botExit : hostExitCode;
    }
}
