using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>
/// Plays headless through the menu into a level on which the skip is offered, then measures the bytes allocated and
/// the time per frame in two steady states: aiming under the level bar, the controls and the bottom bar, and watching
/// the simulated advert after a tap on the skip control; both allocate nothing.
/// Options: --frames N (default 240), --warmup N (default 60).
/// </summary>
public static class LevelFrameBenchmark
{
    private const int SkippableLevel = 2;

    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 240);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 60);
        var folder = Path.Combine(Path.GetTempPath(), "brickfall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var preferences = Path.Combine(folder, "prefs.json");
            var store = PreferenceStore.Open(preferences, new LogFacility());
            store.SetInt("HighestLevel", SkippableLevel);
            store.Save();

            using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, PreferencesPath = preferences });
            game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
            game.RunFrames(warmup);
            game.TapOn("MainMenu/PlayButton");
            game.RunUntil(() => game.FindActive("MainMenu") is null && game.Contexts.app.isRewardedVideoAvailable, maxFrames: 600);
            game.RunFrames(warmup);
            Measure(game, "aiming", frames);

            game.TapOn("BottomUi/SkipButton");
            game.RunUntil(() => game.FindActive("SimulatedAdvert") is not null, maxFrames: 120);
            game.RunFrames(10);
            // The advert plays for 5 s: the measured frames stay inside it.
            Measure(game, "advert", Math.Min(frames, 200));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(HeadlessGame game, string name, int frames)
    {
        var ticks = new long[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            game.RunFrames(1);
            ticks[i] = Stopwatch.GetTimestamp() - started;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        BenchmarkOutput.Write(new BenchmarkResult("level-frame", name, "frame", Timings.OfStopwatchTicks(ticks), bytes / (double)frames)
        {
            Details = [new("allocated_bytes_total", bytes)],
        });
    }
}
