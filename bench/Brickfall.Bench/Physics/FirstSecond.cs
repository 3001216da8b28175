using System.Globalization;
using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Physics;

/// <summary>
/// The steps of a phase's first second over all rounds, kept by their number in the round: besides the worst of all,
/// the worst of the steps' medians over the rounds, which a single stall of the machine does not make.
/// </summary>
internal sealed class FirstSecond
{
    private readonly List<double> _all = new();
    private readonly List<double>[] _byStep = Enumerable.Range(0, 60).Select(_ => new List<double>()).ToArray();

    public void Add(int step, double milliseconds)
    {
        _all.Add(milliseconds);
        _byStep[step].Add(milliseconds);
    }

    public Timings Timings => Timings.OfMilliseconds(_all);

    /// <summary>The number of the step whose median over the rounds is the largest.</summary>
    public int TypicalWorstStep
    {
        get
        {
            var medians = StepMedians();
            return Array.IndexOf(medians, medians.Max());
        }
    }

    /// <summary>The largest median of a step over the rounds, over the median of all first-second steps.</summary>
    public double TypicalWorstVsMedian => StepMedians().Max() / Percentile.Of(_all, 0.5);

    /// <summary>The medians over the rounds of the first ten steps, in microseconds, as one line.</summary>
    public string FirstTenMicroseconds => string.Join(" ", StepMedians().Take(10).Select(ms => (ms * 1000).ToString("0", CultureInfo.InvariantCulture)));

    private double[] StepMedians() => _byStep.Select(times => Percentile.Of(times, 0.5)).ToArray();
}
