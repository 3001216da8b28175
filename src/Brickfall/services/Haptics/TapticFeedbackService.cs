using Brickfall.Core;
using Brickfall.Engine.Platform.Vibration;

namespace Brickfall.Services.Haptics;

/// <summary>Plays haptic feedback on the device's vibrator; every request first asks whether there is one.</summary>
public sealed class TapticFeedbackService
{
    private const long LightMilliseconds = 10;
    private const long MediumMilliseconds = 20;
    private const long HeavyMilliseconds = 50;
    private const long NotificationMilliseconds = 20;

    private static readonly ProcessSingleton<TapticFeedbackService> _instance = new("TapticFeedbackService.Instance");

    private readonly IVibrator _vibrator;

    public TapticFeedbackService(IVibrator vibrator)
    {
        ArgumentNullException.ThrowIfNull(vibrator);
        _vibrator = vibrator;
    }

    /// <summary>The service of the process; set once by the application root.</summary>
    public static TapticFeedbackService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>A 20 ms pulse for <see cref="NotificationFeedback.Success"/>, <see cref="NotificationFeedback.Warning"/> or <see cref="NotificationFeedback.Error"/>.</summary>
    public void Notification(NotificationFeedback feedback)
    {
        if (!IsSupported())
            return;
        if (feedback is NotificationFeedback.Success or NotificationFeedback.Warning or NotificationFeedback.Error)
            Vibrate(NotificationMilliseconds);
    }

    /// <summary>A pulse of 10, 20 or 50 ms for a light, medium or heavy impact; nothing for <see cref="ImpactFeedback.None"/>.</summary>
    public void Impact(ImpactFeedback feedback)
    {
        var milliseconds = feedback switch
        {
            ImpactFeedback.Light => LightMilliseconds,
            ImpactFeedback.Medium => MediumMilliseconds,
            ImpactFeedback.Heavy => HeavyMilliseconds,
            _ => 0,
        };
        if (milliseconds > 0 && IsSupported())
            Vibrate(milliseconds);
    }

    /// <summary>Asks whether the device has a vibrator; a selection tick is too short for a vibrator pulse, so nothing plays.</summary>
    public void Selection() => IsSupported();

    /// <summary>One pulse of <paramref name="duration"/> milliseconds at the device's default strength.</summary>
    public void Vibrate(long duration) => _vibrator.Vibrate(duration);

    private bool IsSupported() => _vibrator.HasVibrator;

    internal static void ResetInstance() => _instance.Reset();
}
