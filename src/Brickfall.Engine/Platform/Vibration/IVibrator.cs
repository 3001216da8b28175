namespace Brickfall.Engine.Platform.Vibration;

/// <summary>The device's vibrator: whether there is one, and a single pulse of a given length at the default strength.</summary>
public interface IVibrator
{
    /// <summary>True when the device can vibrate; asked anew before each request.</summary>
    bool HasVibrator { get; }

    /// <summary>Vibrates once for <paramref name="milliseconds"/>; does nothing without a vibrator.</summary>
    void Vibrate(long milliseconds);
}
