using System.Diagnostics;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host;

/// <summary>The bot of a --autoplay run: its report goes to standard output, its wall times come from the system's clock.</summary>
internal static class AutoplayRun
{
    public static AutoplayBot CreateBot(LaunchOptions options, IAutoplayFinger finger)
    {
        var origin = Stopwatch.GetTimestamp();
        return new AutoplayBot(options.ToAutoplayOptions(), finger, Console.WriteLine, () => Stopwatch.GetElapsedTime(origin).TotalSeconds);
    }

    /// <summary>Ends the run where it is; a failure when the bot could not play the levels asked for.</summary>
    public static int End(AutoplayBot bot, LaunchOptions options)
    {
        bot.Stop(options.Levels is null ? "the host stopped" : "the host stopped before the levels were played");
        // A run without a number of levels plays until the host stops it, which is its ordinary end.
        var stoppedByHost = options.Levels is null && !bot.Records.Any(r => r.TimedOut);
        return bot.Summary!.Stopped is null || stoppedByHost ? ExitCode.Success : ExitCode.Failure;
    }
}
