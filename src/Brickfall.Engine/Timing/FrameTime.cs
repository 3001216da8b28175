namespace Brickfall.Engine.Timing;

/// <summary>The timing of the current frame, advanced once per frame by the host and read by everything that moves.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame step the game sees; a longer gap (a stall, a suspended window) is cut to this.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _maximumDeltaTime = DefaultMaximumDeltaTime;

    /// <summary>Seconds of game time since the previous frame: the unscaled step times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, not scaled, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since start: the sum of every <see cref="DeltaTime"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, uncapped and unscaled.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>The number of frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The factor from real to game time; 1 unless changed, never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    /// <summary>The cap on <see cref="UnscaledDeltaTime"/>; must be positive.</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _maximumDeltaTime = value;
        }
    }

    /// <summary>The frame rate the host paces its frames to; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Begins the next frame after <paramref name="elapsedRealSeconds"/> of real time (a negative reading counts as 0).</summary>
    public void Advance(double elapsedRealSeconds)
    {
        var elapsed = elapsedRealSeconds > 0 ? elapsedRealSeconds : 0;
        RealTimeSinceStartup += elapsed;
        UnscaledDeltaTime = (float)Math.Min(elapsed, _maximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
