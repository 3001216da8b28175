using Brickfall.Engine.Platform.Device;

namespace Brickfall.Engine.Platform;

/// <summary>What a host chooses when it builds the platform services: the preferences file and how the device presents itself.</summary>
public sealed record PlatformOptions
{
    /// <summary>The preferences file ("--prefs PATH"); null for the default file (desktop) or no file at all (headless).</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>Screen, simulated insets and country and language overrides.</summary>
    public DeviceOptions Device { get; init; } = new();

    /// <summary>Seconds of game time per headless frame; the desktop measures its frames instead.</summary>
    public double HeadlessFrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Where the headless wall clock starts, in UTC; the desktop uses the real clock.</summary>
    public DateTime HeadlessStartUtc { get; init; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
