namespace Brickfall.Engine.Timing;

/// <summary>The source of wall-clock and monotonic time; injected wherever time is read.</summary>
public interface IClock
{
    /// <summary>The current date and time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds on a clock that never jumps (unaffected by changes of the system time), from an arbitrary origin.</summary>
    double MonotonicSeconds { get; }
}
