using System.Diagnostics;
using Brickfall.Engine.Timing;

namespace Brickfall.Desktop.Platform;

/// <summary>The operating system's clocks: the wall clock in UTC and a monotonic high-resolution timer.</summary>
internal sealed class SystemClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public double MonotonicSeconds => Stopwatch.GetElapsedTime(_origin).TotalSeconds;
}
