using Brickfall.Engine.Input;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Platform.Urls;
using Brickfall.Engine.Platform.Vibration;
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Platform;

/// <summary>The platform facilities a host builds once and hands to the game: clock, frame time, input, preferences, log, dispatcher, device, URLs, vibrator.</summary>
/// <remarks>
/// The host calls <see cref="BeginFrame"/> at the start of every frame (then fills <see cref="Input"/> and raises the
/// <see cref="Lifecycle"/> notifications) and <see cref="Dispose"/> at the end of the run. The log sink is attached to
/// <see cref="Logging"/> from construction to disposal. Main thread only, except <see cref="Dispatcher"/>'s queue.
/// </remarks>
public class PlatformServices : IDisposable
{
    private double _lastFrameStart;
    private bool _disposed;

    /// <summary>Assembles services from their parts; the desktop host builds its own, tests and headless runs use <see cref="HeadlessPlatformServices"/>.</summary>
    public PlatformServices(
        IClock clock,
        InputState input,
        IPreferences preferences,
        LogFacility logging,
        ILogSink logSink,
        DeviceInfo device,
        IUrlOpener urlOpener,
        IVibrator vibrator,
        Thread mainThread,
        string? dataFolder = null)
    {
        DataFolder = dataFolder;
        Clock = clock;
        Input = input;
        Preferences = preferences;
        Logging = logging;
        LogSink = logSink;
        Device = device;
        UrlOpener = urlOpener;
        Vibrator = vibrator;
        Dispatcher = new MainThreadDispatcher(mainThread);
        _lastFrameStart = clock.MonotonicSeconds;

        Logging.AddSink(LogSink);
        Lifecycle.Paused += Preferences.Save;
        Lifecycle.Quitting += Preferences.Save;
    }

    /// <summary>The wall clock (UTC now) and the monotonic clock frames are measured with.</summary>
    public IClock Clock { get; }

    /// <summary>The timing of the current frame.</summary>
    public FrameTime FrameTime { get; } = new();

    /// <summary>The pointer and keys of the current frame.</summary>
    public InputState Input { get; }

    /// <summary>The persistent key-value preferences.</summary>
    public IPreferences Preferences { get; }

    /// <summary>The folder of the run's other files (<see cref="PlatformOptions.DataFolder"/>); null when the preferences are not written to a file of ours, so nothing else is either.</summary>
    public string? DataFolder { get; }

    /// <summary>The logging facility the platform logs through.</summary>
    public LogFacility Logging { get; }

    /// <summary>The platform's log output (standard error on the desktop, a recorder headless).</summary>
    public ILogSink LogSink { get; }

    /// <summary>The queue from other threads to the main thread; the game drains it once per frame.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>Screen, safe area, country and language.</summary>
    public DeviceInfo Device { get; }

    /// <summary>Opens browser, mail and store URLs.</summary>
    public IUrlOpener UrlOpener { get; }

    /// <summary>The vibrator, if the device has one.</summary>
    public IVibrator Vibrator { get; }

    /// <summary>Pause, resume and quit notifications.</summary>
    public ApplicationLifecycle Lifecycle { get; } = new();

    /// <summary>Starts a frame: advances <see cref="FrameTime"/> by the time since the previous frame (the first: since construction) and clears the input's edges.</summary>
    public virtual void BeginFrame()
    {
        var now = Clock.MonotonicSeconds;
        FrameTime.Advance(now - _lastFrameStart);
        _lastFrameStart = now;
        Input.BeginFrame();
    }

    /// <summary>Writes what is unsaved and detaches the log sink.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Preferences.Save();
        (Preferences as IDisposable)?.Dispose();
        Logging.RemoveSink(LogSink);
        GC.SuppressFinalize(this);
    }
}
