/*
 * Turns the command line into one run and its exit code. Main answers the commands that stand
 * alone first, then parses the options, refuses combinations that contradict each other, finds the
 * content folder and hands options and folder to the replay, headless or desktop run. Each step
 * returns as soon as it has an answer, so a later one can rely on the earlier checks having
 * passed.
 */
using Brickfall.Desktop.Host;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Desktop.Host.Window;
using Brickfall.Desktop.Platform;
using Brickfall.Engine.Hosting;

namespace Brickfall.Desktop;

/// <summary>Starts Brickfall in a window, or on the headless backend with --headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Has to precede the first use of Console, since it replaces both Console.Out and
        // Console.Error.
        StandardStreams.Install();
        // The list pattern matches a sole argument only: "--version --headless" goes on to
        // LaunchOptions.Parse instead.
        if (args is ["--version"])
        {
            Console.WriteLine("Brickfall " + ProgramVersion.Text);
            return ExitCode.Success;
        }
        if (args is ["--help"] or ["-h"])
        {
            Console.WriteLine(LaunchOptions.Usage);
            Console.WriteLine();
            Console.WriteLine("Without --prefs, the settings and the simulated services' records are kept in " +
                (ApplicationDataFolder.ForThisSystem() ?? "memory only (this system names no home folder)") + ".");
            return ExitCode.Success;
        }

        if (args is ["--check-content"])
        {
            return ContentLocator.Find() is { } checkedRoot
                ? ContentCheckRun.Run(checkedRoot)
                : CommandLine.Fail("no content folder was found beside the program or above it");
        }

        var options = LaunchOptions.Parse(args, out var error);
        // A null result is what marks failure; the error text is only the message, with a fallback
        // when there is none.
        if (options is null) return CommandLine.Refuse(error ?? "the arguments could not be read");
        if (options.ReplayConflict() is { } replayConflict)
            return CommandLine.Refuse(replayConflict);
        if (options.TourConflict() is { } tourConflict)
            return CommandLine.Refuse(tourConflict);
        if (options.Levels is not null && !options.Autoplay)
            return CommandLine.Refuse("--levels counts the levels the bot plays: it needs --autoplay");
        if (options.Autoplay && options.Scene is not null)
            return CommandLine.Refuse("--autoplay plays the game, not a development scene");
        if (options.Headless && options.ScreenshotPath is not null)
            return CommandLine.Refuse("--screenshot needs a window: the headless backend draws nothing");

        var contentRoot = ContentLocator.Find();
        if (contentRoot is null) return CommandLine.Fail("no content folder was found beside the program or in the checkout it was built in");

        // Tested before Headless, so a replay goes to ReplayRun even when --headless is given too.
        if (options.ReplayFile is not null || options.ReplayFolder is not null) return ReplayRun.Run(options, contentRoot);
        return options.Headless ? HeadlessHost.Run(options, contentRoot) : DesktopHost.Run(options, contentRoot);
    }
}
