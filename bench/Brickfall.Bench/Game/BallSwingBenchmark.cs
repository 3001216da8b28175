using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Core;
using Brickfall.Core.Config;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Scenes;
using Brickfall.Game.Ball;

namespace Brickfall.Bench.Game;

/// <summary>
/// Places the game's wrecking ball rig in an empty scene, fires it and measures the bytes allocated and the time
/// taken per frame while it swings down on its hinge with its chain drawn after it; the swing allocates nothing.
/// Options: --frames N (default 120), --warmup N (default 20).
/// </summary>
public static class BallSwingBenchmark
{
    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 120);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 20);

        Contexts.sharedInstance.config.SetGameConfig(new GameConfigAsset());
        using var runtime = new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = ContentLocator.Find() ?? throw new InvalidOperationException("The content folder was not found."),
            Assemblies = [typeof(Contexts).Assembly],
        });
        TimeService.Instance = new TimeService(new EngineTimeProvider(runtime.Platform));
        var scene = new Scene("BallSwing", 0);
        runtime.Stage.AddScene(scene);
        var rig = runtime.Templates.Instantiate("Level/WreckingBall", scene)!.RequireBehaviour<WereckingBallView>();
        rig.Set(new Vector3(0f, 10f, 0f), 12f);
        rig.SetForce(50f);
        rig.Fire();
        Frames(runtime, warmup);

        var ticks = new long[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Frames(runtime, 1);
            ticks[i] = Stopwatch.GetTimestamp() - started;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        BenchmarkOutput.Write(new BenchmarkResult("ball-swing", "swing", "frame", Timings.OfStopwatchTicks(ticks), bytes / (double)frames)
        {
            Details = [new("links", rig.SceneObject.Find("Chain")!.ChildCount), new("allocated_bytes_total", bytes)],
        });
    }

    private static void Frames(EngineRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.BeginFrame();
            runtime.RunFrame();
        }
    }
}
