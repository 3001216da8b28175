namespace Brickfall.Bench.Measuring;

/// <summary>
/// One measured case of a benchmark, the one schema of every line a benchmark prints: what was timed, the spread of
/// its timings in microseconds, the bytes allocated per timed unit and the case's own facts.
/// </summary>
/// <param name="Benchmark">The name the benchmark is run by.</param>
/// <param name="Case">The measured case (operation, phase, scene) within the benchmark.</param>
/// <param name="Per">What one timing is the time of: "frame", "step", "op", "run".</param>
/// <param name="Timings">The spread of the timings.</param>
/// <param name="AllocatedBytes">The mean bytes allocated per <paramref name="Per"/>; null when not measured.</param>
public sealed record BenchmarkResult(string Benchmark, string Case, string Per, Timings Timings, double? AllocatedBytes)
{
    /// <summary>Facts of the case (its size, counts, settings, ratios), by name; numbers, strings or flags.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Details { get; init; } = [];
}
