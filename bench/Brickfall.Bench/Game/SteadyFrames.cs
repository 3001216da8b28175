using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>The measure of the headless frame benchmarks: the time of each of a run of frames and the bytes they allocated.</summary>
public static class SteadyFrames
{
    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="game"/> and writes one result of the time per frame and the bytes allocated, with the details <paramref name="after"/> reads once the frames have run.</summary>
    public static void Measure(HeadlessGame game, string benchmark, string name, int frames, Func<IEnumerable<KeyValuePair<string, object>>>? after = null)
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
        BenchmarkOutput.Write(new BenchmarkResult(benchmark, name, "frame", Timings.OfStopwatchTicks(ticks), bytes / (double)frames)
        {
            Details = [new("allocated_bytes_total", bytes), .. after?.Invoke() ?? []],
        });
    }
}
