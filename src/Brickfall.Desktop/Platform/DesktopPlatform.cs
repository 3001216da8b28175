using Brickfall.Engine.Input;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Platform.Vibration;
using Brickfall.Engine.Timing;

namespace Brickfall.Desktop.Platform;

/// <summary>Builds the platform services of the desktop.</summary>
internal static class DesktopPlatform
{
    /// <summary>The system clock (or <paramref name="clock"/>), standard error, the preferences file, the system's URL opener and no vibrator.</summary>
    /// <exception cref="PreferencesInUseException">Another running game holds the preferences file.</exception>
    public static PlatformServices Create(PlatformOptions options, LogFacility? logging = null, IClock? clock = null)
    {
        logging ??= LogFacility.Shared;
        var preferences = OpenPreferences(options.PreferencesPath, logging);
        return new PlatformServices(
            clock ?? new SystemClock(),
            new InputState(),
            preferences,
            logging,
            new StandardErrorLogSink(),
            DeviceInfo.Create(options.Device, SystemLocale.Read(), logging),
            new DesktopUrlOpener(logging),
            new NoVibrator(),
            Thread.CurrentThread,
            preferences.IsSaved ? options.DataFolder : null);
    }

    /// <summary>The platform a run of the program asks for: the preferences file given (or the default one) and the data folder beside it, resolved here once.</summary>
    public static PlatformOptions OptionsFor(string? preferencesPath, DeviceOptions device) => new()
    {
        PreferencesPath = preferencesPath,
        DataFolder = PlatformOptions.FolderBeside(preferencesPath ?? DefaultPreferencesPath()),
        Device = device,
    };

    /// <summary>The preferences file used when no path is given: "prefs.json" in the game's application data folder.</summary>
    public static string? DefaultPreferencesPath() =>
        ApplicationDataFolder.ForThisSystem() is { } folder ? Path.Combine(folder, "prefs.json") : null;

    private static PreferenceStore OpenPreferences(string? path, LogFacility logging)
    {
        if (path is not null)
            return PreferenceStore.OpenForRun(path, logging);
        if (DefaultPreferencesPath() is { } ours)
            return PreferenceStore.OpenForRun(ours, logging, pathIsOurs: true);
        logging.GetLogger(typeof(DesktopPlatform)).Error("There is no application data folder for the preferences; this run's settings are not saved.");
        return PreferenceStore.InMemory();
    }
}
