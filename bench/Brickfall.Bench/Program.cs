/*
 * Runs one benchmark chosen by name: the first argument is looked up in a table of run methods,
 * and the arguments after it go to the one found.
 */
using Brickfall.Bench.Ecs;

namespace Brickfall.Bench;

public static class Program
{
    private static readonly Dictionary<string, Action<string[]>> _benchmarks = new(StringComparer.Ordinal)
    {
        ["dispatcher-drain"] = Platform.DispatcherBenchmark.Run,
        ["tweens"] = Tweening.TweenBenchmark.Run,
        ["ecs"] = EcsBenchmark.Run,
        ["ui"] = Ui.UiBenchmark.Run,
        ["render"] = Render.RenderBenchmark.Run,
        ["startup"] = Game.StartupBenchmark.Run,
        ["idle-frame"] = Game.IdleFrameBenchmark.Run,
        ["level-frame"] = Game.LevelFrameBenchmark.Run,
        ["physics"] = Physics.PhysicsBenchmark.Run,
        ["contact-order"] = Physics.ContactOrderBenchmark.Run,
        ["ball-swing"] = Game.BallSwingBenchmark.Run,
        ["support-search"] = Game.SupportSearchBenchmark.Run,
        ["soak"] = Game.SoakBenchmark.Run,
        ["game-frame"] = Game.GameFrameBenchmark.Run,
        ["replay"] = Replays.ReplayBenchmark.Run,
        ["startup-window"] = Game.WindowStartupBenchmark.Run,
        ["fuzz"] = args => Environment.ExitCode = Fuzz.FuzzBenchmark.Run(args),
    };

    public static int Main(string[] args)
    {
        // The table compares names ordinally, so "ECS" does not find "ecs". A missing or unknown
        // name prints the names and returns 2 without running anything.
        if (args.Length == 0 || !_benchmarks.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: Brickfall.Bench NAME [options]; names: " + string.Join(", ", _benchmarks.Keys));
            return 2;
        }
        // Run methods return nothing, so a failure travels through Environment.ExitCode, as the
        // fuzz entry does; if nothing sets it, 0 is returned.
        run(args[1..]);
        return Environment.ExitCode;
    }
}
