using Brickfall.Engine.Input;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Platform.Urls;
using Brickfall.Engine.Platform.Vibration;
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Platform;

/// <summary>The services of the headless host: a manual clock stepped a fixed time per frame, scripted input, and recordings of log lines, URLs and vibrations.</summary>
public sealed class HeadlessPlatformServices : PlatformServices
{
    private readonly double _frameSeconds;

    /// <summary>Builds headless services from <paramref name="options"/>; the system locale is taken from <paramref name="systemLocale"/> (default: none, so only the overrides decide).</summary>
    public HeadlessPlatformServices(PlatformOptions options, LogFacility? logging = null, string systemLocale = "")
        : this(options, logging ?? LogFacility.Shared, systemLocale, new ManualClock(options.HeadlessStartUtc))
    {
    }

    private HeadlessPlatformServices(PlatformOptions options, LogFacility logging, string systemLocale, ManualClock clock)
        : this(options, logging, systemLocale, clock,
            options.PreferencesPath is null ? PreferenceStore.InMemory() : PreferenceStore.OpenForRun(options.PreferencesPath, logging))
    {
    }

    private HeadlessPlatformServices(PlatformOptions options, LogFacility logging, string systemLocale, ManualClock clock, PreferenceStore preferences)
        : base(
            clock,
            new InputState(),
            preferences,
            logging,
            new LogRecorder(),
            DeviceInfo.Create(options.Device, systemLocale, logging),
            new RecordingUrlOpener(logging),
            new RecordingVibrator(),
            Thread.CurrentThread,
            preferences.IsSaved ? options.DataFolder : null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.HeadlessFrameSeconds);
        _frameSeconds = options.HeadlessFrameSeconds;
        ManualClock = clock;
    }

    /// <summary>The clock; it moves by the frame time at every <see cref="BeginFrame"/> and can be moved further by tests.</summary>
    public ManualClock ManualClock { get; }

    /// <summary>The input script played one frame per <see cref="BeginFrame"/>.</summary>
    public ScriptedInput Script { get; } = new();

    /// <summary>Every line logged while these services existed, and those pending before.</summary>
    public LogRecorder LogRecorder => (LogRecorder)LogSink;

    /// <summary>The URLs the game opened.</summary>
    public IReadOnlyList<string> OpenedUrls => ((RecordingUrlOpener)UrlOpener).OpenedUrls;

    /// <summary>The vibrations played, in milliseconds.</summary>
    public IReadOnlyList<long> Vibrations => ((RecordingVibrator)Vibrator).Vibrations;

    /// <summary>The simulated vibrator, to switch its presence.</summary>
    public RecordingVibrator RecordingVibrator => (RecordingVibrator)Vibrator;

    /// <summary>Starts a frame one fixed frame time after the previous one and plays the script's next frame of input.</summary>
    public override void BeginFrame()
    {
        ManualClock.Advance(_frameSeconds);
        base.BeginFrame();
        Script.PlayFrame(Input);
    }
}
