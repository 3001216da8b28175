namespace Brickfall.Bench.Measuring;

/// <summary>The spread of a series of timings in microseconds: its count, median, 99th percentile and maximum.</summary>
public readonly record struct Timings(int Count, double MedianMicroseconds, double P99Microseconds, double MaxMicroseconds)
{
    /// <summary>The spread of timings given in microseconds; the input is left as it is.</summary>
    public static Timings OfMicroseconds(IEnumerable<double> microseconds)
    {
        var sorted = microseconds.Order().ToArray();
        return new Timings(
            sorted.Length,
            Percentile.OfSorted(sorted, 0.5),
            Percentile.OfSorted(sorted, 0.99),
            sorted.Length == 0 ? 0 : sorted[^1]);
    }

    public static Timings OfMilliseconds(IEnumerable<double> milliseconds) => OfMicroseconds(milliseconds.Select(value => value * 1000.0));

    public static Timings OfNanoseconds(IEnumerable<double> nanoseconds) => OfMicroseconds(nanoseconds.Select(value => value / 1000.0));

    /// <summary>The spread of <see cref="System.Diagnostics.Stopwatch"/> tick counts.</summary>
    public static Timings OfStopwatchTicks(IEnumerable<long> ticks) =>
        OfMicroseconds(ticks.Select(value => value * 1_000_000.0 / System.Diagnostics.Stopwatch.Frequency));
}
