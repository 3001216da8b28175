/*
 * Measures two separate costs of replays and writes a result for each: the recorder's call before
 * a game frame, and the writing of a replay to disk. The first runs a headless game up to the
 * aiming view and then times only the recorder's call in each frame. The second fills a temporary
 * folder and times further writes of one constant replay. Both read the thread's allocation
 * counter and the stopwatch right around the call and keep other work outside.
 */
using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Core;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Game.Aim;
using Brickfall.Hosting;
using Brickfall.Hosting.Replays;

namespace Brickfall.Bench.Replays;

/// <summary>
/// What recording replays costs. "recorder-frame": the recorder's look at the game in each steady frame of a level
/// being aimed (the bytes and time of that call alone). "write-level": writing one level's replay (three shots of three
/// presses) into a folder that already holds the fifty kept, so that each write also removes the oldest.
/// Options: --frames N (default 240), --writes N (default 200).
/// </summary>
public static class ReplayBenchmark
{
    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 240);
        var writes = BenchmarkArguments.Int(args, "--writes", 200);
        MeasureRecorderFrames(frames);
        MeasureWrites(writes);
    }

    private static void MeasureRecorderFrames(int frames)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, Seed = 1 });
        // The callback drops whatever the recorder hands it, so nothing is stored from here.
        var recorder = new ReplayRecorder(_ => { });
        // Calls the recorder before each frame, as the measured loop does, so that by then it has
        // followed the game from its first frame here.
        void Run(int count)
        {
            for (var i = 0; i < count; i++)
            {
                recorder.BeforeFrame(game.Engine);
                game.RunFrames(1);
            }
        }
        // Waits frame by frame, since readiness comes from running the game; the limit of 600
        // keeps the wait from going on forever. The wait for the aiming view works the same way.
        for (var i = 0; i < 600 && !game.Contexts.app.isGameReady; i++)
            Run(1);
        game.TapOn("MainMenu/PlayButton");
        for (var i = 0; i < 600 && game.FindActive("AimView") is null; i++)
            Run(1);
        // Sixty more frames pass after the view appears, so that its opening is not what gets
        // measured.
        Run(60);

        var ticks = new long[frames];
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            recorder.BeforeFrame(game.Engine);
            // The clock is read before the allocation counter, so reading the counter is not
            // timed. The game's own frame runs after both.
            ticks[i] = Stopwatch.GetTimestamp() - started;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            game.RunFrames(1);
        }
        BenchmarkOutput.Write(new BenchmarkResult("replay", "recorder-frame", "frame", Timings.OfStopwatchTicks(ticks), bytes / (double)frames)
        {
            Details = [new("allocated_bytes_total", bytes)],
        });
    }

    private static void MeasureWrites(int writes)
    {
        var root = Directory.CreateTempSubdirectory("brickfall-bench-replays-");
        try
        {
            var folder = new ReplayFolder(Path.Combine(root.FullName, ReplayFolder.FolderName), new LogFacility());
            var replay = LevelOfThreeShots();
            // These writes are not timed. They bring the folder to its limit first; without them
            // the early timed writes would have nothing to remove and would look cheaper.
            for (var i = 0; i < ReplayFolder.Kept; i++)
                folder.Write(replay);
            var ticks = new long[writes];
            long bytes = 0;
            for (var i = 0; i < writes; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var started = Stopwatch.GetTimestamp();
                folder.Write(replay);
                ticks[i] = Stopwatch.GetTimestamp() - started;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            // The replay is serialized once more only to learn its size, and the files are counted
            // after the last write; neither is in the timings.
            BenchmarkOutput.Write(new BenchmarkResult("replay", "write-level", "level", Timings.OfStopwatchTicks(ticks), bytes / (double)writes)
            {
                Details = [new("file_bytes", ReplayFile.Write(replay).Length), new("files_kept", folder.Numbered().Count)],
            });
        }
        finally
        {
            // Runs after a failure too, so the temporary files do not pile up.
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Builds the same content on each call, with nine presses 60 frames apart, from frame 100 to
    /// 580. The phase repeats every three presses: i = 4 gives frame 340 and 4 % 3 = 1, which is
    /// Force.
    /// </summary>
    private static Replay LevelOfThreeShots()
    {
        var phases = new[] { AmingState.Vertical, AmingState.Force, AmingState.Target };
        return new Replay
        {
            GameVersion = ReplayContent.GameVersion,
            ShapeHash = 1,
            ConfigurationHash = 2,
            Seed = 3,
            AppStream = new RandomStreamState(4, 1),
            ViewStream = new RandomStreamState(5, 2),
            GameStream = new RandomStreamState(6, 0),
            Level = 33,
            Shape = "Fortress",
            Presses = [.. Enumerable.Range(0, 9).Select(i => new ReplayPress(100 + 60 * i, phases[i % 3]))],
            Outcome = new ReplayOutcome { Won = true, Knocked = 3000, Frames = 1600, ShotPoses = [7, 8, 9], OutcomePose = 9 },
        };
    }
}
