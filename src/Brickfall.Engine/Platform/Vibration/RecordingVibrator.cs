namespace Brickfall.Engine.Platform.Vibration;

/// <summary>The headless vibrator: present unless told otherwise, it records the length of every pulse.</summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<long> _vibrations = [];

    /// <summary>Whether the simulated device has a vibrator; true unless set otherwise.</summary>
    public bool HasVibrator { get; set; } = true;

    /// <summary>The lengths in milliseconds of the pulses played so far, oldest first.</summary>
    public IReadOnlyList<long> Vibrations => _vibrations;

    public void Vibrate(long milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        if (HasVibrator)
            _vibrations.Add(milliseconds);
    }
}
