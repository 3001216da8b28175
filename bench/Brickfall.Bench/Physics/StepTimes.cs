using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Physics;

/// <summary>Step durations of one phase, in milliseconds, and the largest broad-phase pair set seen.</summary>
internal sealed class StepTimes
{
    private readonly List<double> _milliseconds = new();

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The most candidate pairs the broad phase held after a step of the phase.</summary>
    public int PeakPairs { get; private set; }

    /// <summary>The most slots the broad phase's pair set had after a step of the phase.</summary>
    public int PeakPairSlots { get; private set; }

    public void NotePairs(int slots, int pairs)
    {
        PeakPairs = Math.Max(PeakPairs, pairs);
        PeakPairSlots = Math.Max(PeakPairSlots, slots);
    }

    public Timings Timings => Timings.OfMilliseconds(_milliseconds);
}
