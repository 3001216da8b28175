namespace Brickfall.Bench.Physics;

/// <summary>Step durations of one phase, in milliseconds, with their median and 99th percentile.</summary>
internal sealed class StepTimes
{
    private readonly List<double> _milliseconds = new();

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Median => Measuring.Percentile.Of(_milliseconds, 0.5);

    public double P99 => Measuring.Percentile.Of(_milliseconds, 0.99);

    public double Max => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

}
