using System.Diagnostics;

namespace Brickfall.Bench.Measuring;

/// <summary>
/// Times one operation: a warm-up long enough for the JIT to settle, then many short timed rounds, each giving the
/// mean time of one operation in it; the median and 99th percentile are over the rounds.
/// </summary>
public static class OperationBenchmark
{
    private const int Rounds = 200;
    private static readonly TimeSpan _warmUp = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan _roundLength = TimeSpan.FromMilliseconds(5);

    /// <param name="benchmark">The benchmark the operation belongs to.</param>
    /// <param name="name">The operation's case name.</param>
    /// <param name="run">Runs the operation the given number of times.</param>
    public static void Measure(string benchmark, string name, Action<int> run)
    {
        var iterations = WarmUp(run);

        var nanosecondsPerOperation = new double[Rounds];
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            run(iterations);
            var elapsed = Stopwatch.GetElapsedTime(started);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            nanosecondsPerOperation[round] = elapsed.TotalNanoseconds / iterations;
        }

        var timings = Timings.OfNanoseconds(nanosecondsPerOperation);
        BenchmarkOutput.Write(new BenchmarkResult(benchmark, name, "op", timings, bytes / ((double)iterations * Rounds))
        {
            Details =
            [
                new("ops_per_s", 1_000_000.0 / timings.MedianMicroseconds),
                new("iterations_per_round", iterations),
            ],
        });
    }

    /// <summary>Runs the operation until the warm-up time has passed; returns the iterations that fill one round.</summary>
    private static int WarmUp(Action<int> run)
    {
        var batch = 1000;
        long done = 0;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < _warmUp)
        {
            run(batch);
            done += batch;
            batch = Math.Min(batch * 2, 1 << 20);
        }
        var rate = done / Stopwatch.GetElapsedTime(started).TotalSeconds;
        return (int)Math.Clamp(rate * _roundLength.TotalSeconds, 100, int.MaxValue / 2);
    }
}
