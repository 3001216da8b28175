namespace Brickfall.Bench.Physics;

/// <summary>Step durations of one phase, in milliseconds, with their median and 99th percentile.</summary>
internal sealed class StepTimes
{
    private readonly List<double> _milliseconds = new();

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

    private double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0)
            return 0;
        var sorted = _milliseconds.Order().ToArray();
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
