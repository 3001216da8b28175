using System.Diagnostics;
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Platform;

/// <summary>The operating system's clocks: the wall clock in UTC and a monotonic high-resolution timer.</summary>
public sealed class SystemClock : IClock
{
    // This is the one place the system clocks are read; everything else gets time from an injected IClock.
#pragma warning disable RS0030
    private readonly long _origin = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public double MonotonicSeconds => Stopwatch.GetElapsedTime(_origin).TotalSeconds;
#pragma warning restore RS0030
}
