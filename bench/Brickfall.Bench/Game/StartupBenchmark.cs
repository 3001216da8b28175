using System.Diagnostics;
using System.Globalization;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>
/// Boots the game headless outside the consent region and measures, from the call to Start, the frames and the
/// milliseconds to AppInitialized and to GameInitialized; prints the medians of several runs (the first run,
/// which pays for the JIT, is reported apart). Options: --runs N (default 10).
/// </summary>
public static class StartupBenchmark
{
    private const int MaxFrames = 600;

    public static void Run(string[] args)
    {
        var runs = BenchmarkArguments.Int(args, "--runs", 10, minimum: 1);
        var first = Measure();
        var appFrames = new double[runs];
        var appMs = new double[runs];
        var gameFrames = new double[runs];
        var gameMs = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var run = Measure();
            appFrames[i] = run.AppFrames;
            appMs[i] = run.AppMs;
            gameFrames[i] = run.GameFrames;
            gameMs[i] = run.GameMs;
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"op\":\"startup\",\"runs\":{runs},\"app_initialized_frames\":{Median(appFrames):0},\"app_initialized_ms\":{Median(appMs):0.###},\"game_initialized_frames\":{Median(gameFrames):0},\"game_initialized_ms\":{Median(gameMs):0.###},\"first_run_app_initialized_ms\":{first.AppMs:0.###},\"first_run_game_initialized_ms\":{first.GameMs:0.###}}}"));
    }

    private static (int AppFrames, double AppMs, int GameFrames, double GameMs) Measure()
    {
        var started = Stopwatch.GetTimestamp();
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" } });
        var app = game.Contexts.app;
        int? appFrames = null;
        var appMs = 0.0;
        while (!app.isGameInitialized)
        {
            if (appFrames is null && app.isAppInitialized)
            {
                appFrames = game.Frame;
                appMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            if (game.Frame >= MaxFrames)
                throw new InvalidOperationException("The game did not start within " + MaxFrames + " frames.");
            game.RunFrames(1);
        }
        var gameMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return (appFrames ?? game.Frame, appFrames is null ? gameMs : appMs, game.Frame, gameMs);
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
