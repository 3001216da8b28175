using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>
/// Boots the game headless outside the consent region and measures, from the call to Start, the frames and the
/// milliseconds to AppInitialized and to GameInitialized; writes the spread over several runs (the first run,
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

        BenchmarkOutput.Write(new BenchmarkResult("startup", "app_initialized", "run", Timings.OfMilliseconds(appMs), null)
        {
            Details = [new("frames_median", Percentile.Of(appFrames, 0.5)), new("first_run_ms", first.AppMs)],
        });
        BenchmarkOutput.Write(new BenchmarkResult("startup", "game_initialized", "run", Timings.OfMilliseconds(gameMs), null)
        {
            Details = [new("frames_median", Percentile.Of(gameFrames, 0.5)), new("first_run_ms", first.GameMs)],
        });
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
}
