namespace Brickfall.Bench.Measuring;

/// <summary>Nearest-rank percentiles, the definition every benchmark reports its medians and p99s with.</summary>
public static class Percentile
{
    /// <summary>The value at <paramref name="fraction"/> (0.5 for the median) of values already sorted ascending.</summary>
    public static double OfSorted(IReadOnlyList<double> sorted, double fraction)
    {
        if (sorted.Count == 0) return 0;
        var index = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
    }

    /// <summary>The same for values in any order; the input is left as it is.</summary>
    public static double Of(IEnumerable<double> values, double fraction) => OfSorted(values.Order().ToArray(), fraction);
}
