using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Bench.Game;

/// <summary>
/// The autoplay bot plays the game headless for a long run. Soon after every level starts the run is read (managed
/// memory after a full collection, scene objects, entities, rigid bodies, error lines logged, the shape on the screen);
/// every so many levels the reading is printed as one line, with the real time those levels took. The last line says
/// whether the run stayed flat: the counts of the last reading within 10 % of the first printed one, and the memory of
/// every reading within 10 % of the first reading of the same shape taken once every shape of the list had been played.
/// </summary>
/// <remarks>
/// Memory is compared shape by shape because the level on the screen is part of it: a shape of 3 840 bricks holds
/// several megabytes more than one of 100. It is read soon after a level starts, before its bricks have moved, so that
/// the same shape is read in the same state. Until every shape has been played, the physics world's storage still grows to the
/// largest level, which it then keeps. The host's records of log lines and sounds are emptied after each reading, so
/// that they are not counted as the game's memory. Options: --levels N (default 1000), --every N (default 50), --seed N
/// (default 1).
/// </remarks>
public static class SoakBenchmark
{
    private const double Tolerance = 0.10;

    // Frames from a level's start to its reading: long enough for what the level before left pending (its popup's
    // closing, its last tweens and delayed calls) to have let go of it; read 20 frames after the start, a few
    // readings in a thousand still held the level before. A shot aimed sooner is read as its target is set, before
    // the ball reaches a brick.
    private const int ReadingDelayFrames = 150;

    public static void Run(string[] args)
    {
        var levels = BenchmarkArguments.Int(args, "--levels", 1000, minimum: 1);
        var every = BenchmarkArguments.Int(args, "--every", 50, minimum: 1);
        var seed = BenchmarkArguments.Int(args, "--seed", 1, minimum: int.MinValue);

        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, Seed = seed });
        var origin = Stopwatch.GetTimestamp();
        // One level more than read: the reading after the last level is taken as the level after it starts.
        var bot = new AutoplayBot(new AutoplayOptions { Seed = seed, Levels = levels + 1 }, new InputStateFinger(game.Platform.Input), _ => { },
            () => Stopwatch.GetElapsedTime(origin).TotalSeconds);
        var memory = new SameShapeMemory(Tolerance);
        var printed = new List<SoakReading>();
        var levelTicks = new List<long>();
        var errors = 0;
        var levelEntity = -1;
        var framesToReading = -1;
        (float Force, Vector3 Position)? targetAtStart = null;
        var readAtFirstShot = 0;
        var stretchStart = Stopwatch.GetTimestamp();
        var readingTicks = 0L;
        game.AddHook(bot);
        while (!bot.IsFinished && (printed.Count == 0 || printed[^1].Levels < levels))
        {
            game.RunFrames(1);
            // A new level entity has its view, shape and bricks built in the frame that made it; the reading comes
            // later, before the bricks move.
            if (framesToReading > 0 && TargetOf(game) != targetAtStart)
            {
                framesToReading = 0;
                readAtFirstShot++;
            }
            if (framesToReading >= 0 && framesToReading-- == 0)
            {
                var readingStart = Stopwatch.GetTimestamp();
                // The headless host keeps every log line it was given and a record of every sound it played; the run's own
                // memory is read without them, so both are emptied after each reading and the errors carried on.
                var reading = SoakReading.Take(bot.Records.Count, game.Engine, game.Contexts, game.Log);
                errors += reading.LoggedErrors;
                reading = reading with { LoggedErrors = errors };
                game.Platform.LogRecorder.Clear();
                ((RecordingAudioBackend)game.Engine.Audio).ClearRecords();
                var sameShapeRatio = memory.Add(reading, game.Contexts.game.levelNames.Value);
                readingTicks += Stopwatch.GetTimestamp() - readingStart;
                if (reading.Levels > 0 && reading.Levels % every == 0 && (printed.Count == 0 || printed[^1].Levels != reading.Levels))
                {
                    var stretchLevels = Math.Max(1, reading.Levels - (printed.Count > 0 ? printed[^1].Levels : 0));
                    levelTicks.Add((Stopwatch.GetTimestamp() - stretchStart - readingTicks) / stretchLevels);
                    printed.Add(reading);
                    Print(reading, sameShapeRatio, levelTicks[^1], bot.Records.Count(r => r.Won));
                    stretchStart = Stopwatch.GetTimestamp();
                    readingTicks = 0;
                }
            }
            var current = game.Contexts.game.levelEntity?.creationIndex ?? -1;
            if (current != levelEntity)
            {
                levelEntity = current;
                framesToReading = current >= 0 ? ReadingDelayFrames : -1;
                // The target of the level before stays set until this level's first shot replaces it.
                targetAtStart = TargetOf(game);
            }
        }
        if (printed.Count == 0)
            throw new InvalidOperationException("The run ended before its first reading: " + bot.Summary?.Stopped);
        var first = printed[0];
        var last = printed[^1];
        BenchmarkOutput.Write(new BenchmarkResult("soak", "flat", "level", Timings.OfStopwatchTicks([.. levelTicks]), null)
        {
            Details =
            [
                new("levels", last.Levels),
                new("stopped", bot.Summary?.Stopped ?? ""),
                new("flat", first.CountsAreFlatTo(last, Tolerance) && memory.IsFlat),
                new("read_at_first_shot", readAtFirstShot),
                new("every_shape_played_after", memory.WarmedAfter?.ToString() ?? "never"),
                new("same_shape_readings", memory.ComparedReadings),
                new("worst_same_shape_ratio", Math.Round(memory.WorstRatio, 3)),
                new("worst_shape", memory.WorstShape),
                new("managed_bytes_ratio", (double)last.ManagedBytes / first.ManagedBytes),
                new("scene_objects_ratio", (double)last.SceneObjects / first.SceneObjects),
                new("entities_ratio", (double)last.Entities / Math.Max(1, first.Entities)),
                new("rigid_bodies_ratio", (double)last.RigidBodies / Math.Max(1, first.RigidBodies)),
                new("logged_errors", last.LoggedErrors),
            ],
        });
    }

    private static void Print(SoakReading reading, double? sameShapeRatio, long levelTicks, int won) =>
        BenchmarkOutput.Write(new BenchmarkResult("soak", "after " + reading.Levels + " levels", "level", Timings.OfStopwatchTicks([levelTicks]), null)
        {
            Details =
            [
                new("levels", reading.Levels),
                new("managed_bytes", reading.ManagedBytes),
                new("shape", reading.Shape),
                new("same_shape_ratio", sameShapeRatio is { } ratio ? Math.Round(ratio, 3) : "none yet"),
                new("scene_objects", reading.SceneObjects),
                new("entities", reading.Entities),
                new("rigid_bodies", reading.RigidBodies),
                new("logged_errors", reading.LoggedErrors),
                new("won", won),
            ],
        });

    private static (float Force, Vector3 Position)? TargetOf(HeadlessGame game) =>
        game.Contexts.game.hasTarget ? (game.Contexts.game.target!.Force, game.Contexts.game.target.ImpactPosition) : null;
}
