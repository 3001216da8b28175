using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Physics;

/// <summary>Step durations of one phase, in milliseconds.</summary>
internal sealed class StepTimes
{
    private readonly List<double> _milliseconds = new();

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public Timings Timings => Timings.OfMilliseconds(_milliseconds);
}
