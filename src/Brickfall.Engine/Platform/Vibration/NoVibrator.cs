namespace Brickfall.Engine.Platform.Vibration;

/// <summary>The vibrator of a device that has none, such as the desktop.</summary>
public sealed class NoVibrator : IVibrator
{
    public bool HasVibrator => false;

    public void Vibrate(long milliseconds)
    {
    }
}
