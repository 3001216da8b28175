using System.Diagnostics;
using Brickfall.Engine.Timing;

namespace Brickfall.Bench.Measuring;

/// <summary>Real time for what a benchmark times inside the engine, where the headless game's own clock moves by the frame.</summary>
internal sealed class StopwatchClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public double MonotonicSeconds => Stopwatch.GetElapsedTime(_origin).TotalSeconds;
}
