namespace Brickfall.Core;

/// <summary>The game's clock: UTC now and the frame's time step, forwarded to its provider.</summary>
public sealed class TimeService
{
    private static readonly ProcessSingleton<TimeService> _instance = new("TimeService.Instance");

    private readonly ITimeProvider _timeProvider;

    public TimeService(ITimeProvider timeProvider)
    {
        ArgumentNullException.ThrowIfNull(timeProvider);
        _timeProvider = timeProvider;
    }

    /// <summary>The service of the process; set once by the application root.</summary>
    public static TimeService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public static bool HasInstance => _instance.IsSet;

    /// <summary>The current date and time in UTC.</summary>
    public DateTime UtcNow => _timeProvider.UtcNow;

    /// <summary>Seconds of game time since the previous frame, as the engine reports it for the current frame.</summary>
    public float DeltaTime => _timeProvider.DeltaTime;

    internal static void ResetInstance() => _instance.Reset();
}
