using Brickfall.Bench.Measuring;
using Brickfall.Engine.Platform.Device;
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

        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" } });
        game.RunUntil(() => game.Contexts.app.isGameInitialized, maxFrames: 600);
        if (debugPanel)
            game.ToggleDebugPanel();
        game.RunFrames(warmup);

        SteadyFrames.Measure(game, "idle-frame", debugPanel ? "debug-panel-open" : "idle", frames);
    }
}
