using System.Diagnostics;
using System.Globalization;

namespace Brickfall.Bench.Measuring;

/// <summary>
/// Times one operation: a warm-up long enough for the JIT to settle, then several timed rounds.
/// Prints one JSON line with the median rate and the bytes the timed rounds allocated per operation.
/// </summary>
public static class OperationBenchmark
{
    private const int Rounds = 5;
    private static readonly TimeSpan _warmUp = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan _roundLength = TimeSpan.FromMilliseconds(200);

    /// <param name="name">The "op" of the JSON line.</param>
    /// <param name="run">Runs the operation the given number of times.</param>
    public static void Measure(string name, Action<int> run)
    {
        var iterations = WarmUp(run);

        var rates = new double[Rounds];
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            run(iterations);
            var elapsed = Stopwatch.GetElapsedTime(started);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            rates[round] = iterations / elapsed.TotalSeconds;
        }
        Array.Sort(rates);

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"op\":\"{name}\",\"ops_per_s\":{rates[Rounds / 2]:F0},\"bytes_per_op\":{bytes / ((double)iterations * Rounds):0.###},\"iterations\":{iterations},\"rounds\":{Rounds},\"ops_per_s_min\":{rates[0]:F0},\"ops_per_s_max\":{rates[Rounds - 1]:F0}}}"));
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
        return (int)Math.Clamp(rate * _roundLength.TotalSeconds, 1000, int.MaxValue / 2);
    }
}
