using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Bench.Game;

/// <summary>
/// The autoplay bot plays the game headless for a long run; every so many levels the run is read (managed memory
/// after a full collection, scene objects, entities, rigid bodies, error lines logged) and printed as one line, with
/// the real time those levels took. The last line says whether the last reading stayed within 10 % of the first.
/// The host's records of log lines and sounds are emptied after each reading, so that they are not counted as the game's memory.
/// Options: --levels N (default 1000), --every N (default 50), --seed N (default 1).
/// </summary>
public static class SoakBenchmark
{
    private const double Tolerance = 0.10;

    public static void Run(string[] args)
    {
        var levels = BenchmarkArguments.Int(args, "--levels", 1000, minimum: 1);
        var every = BenchmarkArguments.Int(args, "--every", 50, minimum: 1);
        var seed = BenchmarkArguments.Int(args, "--seed", 1, minimum: int.MinValue);

        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, Seed = seed });
        var origin = Stopwatch.GetTimestamp();
        var bot = new AutoplayBot(new AutoplayOptions { Seed = seed, Levels = levels }, new ScriptedFinger(game.Platform.Script), _ => { },
            () => Stopwatch.GetElapsedTime(origin).TotalSeconds);
        var readings = new List<SoakReading>();
        var earlierErrors = 0;
        var levelTicks = new List<long>();
        var stretchStart = Stopwatch.GetTimestamp();
        while (!bot.IsFinished)
        {
            bot.BeforeFrame(game.Engine);
            game.RunFrames(1);
            if (bot.Records.Count == (readings.Count + 1) * every || (bot.IsFinished && bot.Records.Count > readings.Count * every))
            {
                // The headless host keeps every log line it was given and a record of every sound it played; the
                // run's own memory is read without them, so both are emptied after each reading and the errors carried on.
                var reading = SoakReading.Take(bot.Records.Count, game.Engine, game.Contexts, game.Log);
                reading = reading with { LoggedErrors = reading.LoggedErrors + earlierErrors };
                earlierErrors = reading.LoggedErrors;
                game.Platform.LogRecorder.Clear();
                ((RecordingAudioBackend)game.Engine.Audio).ClearRecords();
                readings.Add(reading);
                var ticks = Stopwatch.GetTimestamp() - stretchStart;
                levelTicks.Add(ticks / Math.Max(1, bot.Records.Count - (readings.Count - 1) * every));
                BenchmarkOutput.Write(new BenchmarkResult("soak", "after " + reading.Levels + " levels", "level", Timings.OfStopwatchTicks([levelTicks[^1]]), null)
                {
                    Details =
                    [
                        new("levels", reading.Levels),
                        new("managed_bytes", reading.ManagedBytes),
                        new("scene_objects", reading.SceneObjects),
                        new("entities", reading.Entities),
                        new("rigid_bodies", reading.RigidBodies),
                        new("logged_errors", reading.LoggedErrors),
                        new("won", bot.Records.Count(r => r.Won)),
                    ],
                });
                stretchStart = Stopwatch.GetTimestamp();
            }
        }
        var first = readings[0];
        var last = readings[^1];
        BenchmarkOutput.Write(new BenchmarkResult("soak", "flat", "level", Timings.OfStopwatchTicks([.. levelTicks]), null)
        {
            Details =
            [
                new("levels", last.Levels),
                new("stopped", bot.Summary!.Stopped ?? ""),
                new("flat", first.IsFlatTo(last, Tolerance)),
                new("managed_bytes_ratio", (double)last.ManagedBytes / first.ManagedBytes),
                new("scene_objects_ratio", (double)last.SceneObjects / first.SceneObjects),
                new("entities_ratio", (double)last.Entities / Math.Max(1, first.Entities)),
                new("rigid_bodies_ratio", (double)last.RigidBodies / Math.Max(1, first.RigidBodies)),
                new("logged_errors", last.LoggedErrors),
            ],
        });
    }
}
