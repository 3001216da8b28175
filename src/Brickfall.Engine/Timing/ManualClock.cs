namespace Brickfall.Engine.Timing;

/// <summary>A clock that moves only when told to; for tests and the headless host.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utcNow;

    /// <summary>Creates a clock standing at <paramref name="utcStart"/> (taken as UTC) with the monotonic reading 0.</summary>
    public ManualClock(DateTime utcStart)
    {
        _utcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    }

    public DateTime UtcNow => _utcNow;

    public double MonotonicSeconds { get; private set; }

    /// <summary>Moves both readings forward by <paramref name="seconds"/>; a negative amount is refused.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        MonotonicSeconds += seconds;
        _utcNow = _utcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>Sets the wall clock, as a user changing the system time would; the monotonic reading does not move.</summary>
    public void SetUtcNow(DateTime utcNow)
    {
        _utcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    }
}
