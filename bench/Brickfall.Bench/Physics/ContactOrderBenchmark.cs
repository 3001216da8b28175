using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Physics;

/// <summary>
/// What finding contacts in order costs a repeatable world (one thread, the deterministic solve mode): the 4 000
/// brick stack released whole by an impact, stepped through the engine layer with the contacts found before each
/// step in the order of the shapes' ids, and without (found in the broad phase's own order, which repeats within a
/// process only), the two worlds stepped in turn in the same run. Options: --steps N (default 240), --repeat N (default 3).
/// </summary>
internal static class ContactOrderBenchmark
{
    public static void Run(string[] args)
    {
        var steps = BenchmarkArguments.Int(args, "--steps", 240);
        var repeats = BenchmarkArguments.Int(args, "--repeat", 3);
        var setup = new BrickStackSetup(
            Width: 20, Height: 10, Depth: 20, Threads: 1, SolverIterations: 6, RelaxationIterations: 4, Substeps: 1,
            FreezeSpeed: 0.1f, FreezeAngularSpeed: 0.2f, FreezeDelay: 0.5f, ThawSpeed: 1f, MaxActivationsPerStep: 500,
            BroadPhaseLookahead: 2f / 60f);
        var ordered = new List<double>();
        var unordered = new List<double>();
        for (var round = 0; round < repeats; round++)
        {
            using var inOrder = new EngineBrickScene(setup, world => world.Deterministic = true);
            using var inTableOrder = new EngineBrickScene(setup, world =>
            {
                world.Deterministic = true;
                world.FindsContactsInOrder = false;
            });
            var impact = new Vector3(0f, 5f, -10.5f);
            for (var i = 0; i < setup.Count; i++)
            {
                inOrder.Release(i);
                inOrder.Explode(i, 30f, impact, 10f);
                inTableOrder.Release(i);
                inTableOrder.Explode(i, 30f, impact, 10f);
            }
            for (var step = 0; step < steps; step++)
            {
                // Each goes first every other step, so that neither gains from the other's warming of caches.
                var first = (step + round) % 2 == 0;
                Time(first ? inOrder : inTableOrder, first ? ordered : unordered);
                Time(first ? inTableOrder : inOrder, first ? unordered : ordered);
            }
        }
        var inOrderTimings = Timings.OfMilliseconds(ordered);
        var tableTimings = Timings.OfMilliseconds(unordered);
        BenchmarkOutput.Write(new BenchmarkResult("contact-order", "release_all_in_order", "step", inOrderTimings, null)
        {
            Details =
            [
                new("median_ratio_to_table_order", inOrderTimings.MedianMicroseconds / tableTimings.MedianMicroseconds),
                new("p99_ratio_to_table_order", inOrderTimings.P99Microseconds / tableTimings.P99Microseconds),
            ],
        });
        BenchmarkOutput.Write(new BenchmarkResult("contact-order", "release_all_table_order", "step", tableTimings, null));
    }

    private static void Time(EngineBrickScene scene, List<double> into)
    {
        var started = Stopwatch.GetTimestamp();
        scene.Step();
        into.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
}
