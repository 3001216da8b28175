using Brickfall.Bench.Measuring;
using System.Diagnostics;
using System.Globalization;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>
/// Boots the game headless, runs until GameInitialized and a warm-up after it, then measures the bytes allocated
/// and the time taken per frame over the idle frames that follow; the steady state allocates nothing.
/// Options: --frames N (default 600), --warmup N (default 120), --debug-panel (measure with the debug panel open).
/// </summary>
public static class IdleFrameBenchmark
{
    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 600);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 120);
        var debugPanel = args.Contains("--debug-panel");

        using var game = HeadlessGame.Start(new HeadlessOptions { Country = "US" });
        game.RunUntil(() => game.Contexts.app.isGameInitialized, maxFrames: 600);
        if (debugPanel)
            game.ToggleDebugPanel();
        game.RunFrames(warmup);

        var ticks = new long[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            game.RunFrames(1);
            ticks[i] = Stopwatch.GetTimestamp() - started;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(ticks);
        var microseconds = 1_000_000.0 / Stopwatch.Frequency;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"op\":\"{(debugPanel ? "idle-frame-debug-panel" : "idle-frame")}\",\"frames\":{frames},\"bytes_per_frame\":{bytes / (double)frames:0.###},\"bytes_total\":{bytes},\"frame_us_median\":{ticks[frames / 2] * microseconds:0.###},\"frame_us_p99\":{ticks[(int)(frames * 0.99)] * microseconds:0.###}}}"));
    }
}
