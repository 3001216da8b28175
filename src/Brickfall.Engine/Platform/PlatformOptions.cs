using Brickfall.Engine.Platform.Device;

namespace Brickfall.Engine.Platform;

/// <summary>What a host chooses when it builds the platform services: the preferences file and how the device presents itself.</summary>
public sealed record PlatformOptions
{
    /// <summary>The preferences file ("--prefs PATH"); null for the default file (desktop) or no file at all (headless).</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>
    /// The folder of the run's own files besides the preferences (the simulated services' records, the window's
    /// placement): the preferences file's folder, resolved once by the host (<see cref="FolderBeside"/>); null keeps
    /// them in memory.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Screen, simulated insets and country and language overrides.</summary>
    public DeviceOptions Device { get; init; } = new();

    /// <summary>Seconds of game time per headless frame; the desktop measures its frames instead.</summary>
    public double HeadlessFrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Where the headless wall clock starts, in UTC; the desktop uses the real clock.</summary>
    public DateTime HeadlessStartUtc { get; init; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The data folder of a preferences file: the folder it lies in; null for none.</summary>
    public static string? FolderBeside(string? preferencesPath) =>
        preferencesPath is null ? null : Path.GetDirectoryName(Path.GetFullPath(preferencesPath));
}
