using Brickfall.Engine.Platform.Vibration;

namespace Brickfall.Tests.Services.Haptics;

/// <summary>A vibrator that records every pulse it is asked for, present or not, and counts the support checks.</summary>
public sealed class CountingVibrator : IVibrator
{
    private bool _hasVibrator = true;

    public List<long> Pulses { get; } = [];

    public int SupportChecks { get; private set; }

    public bool HasVibrator
    {
        get
        {
            SupportChecks++;
            return _hasVibrator;
        }
        set => _hasVibrator = value;
    }

    public void Vibrate(long milliseconds) => Pulses.Add(milliseconds);
}
