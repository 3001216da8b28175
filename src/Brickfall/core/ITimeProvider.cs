namespace Brickfall.Core;

/// <summary>The clock behind <see cref="TimeService"/>: the current UTC time and the current frame's time step.</summary>
public interface ITimeProvider
{
    /// <summary>The current date and time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds of game time since the previous frame.</summary>
    float DeltaTime { get; }
}
