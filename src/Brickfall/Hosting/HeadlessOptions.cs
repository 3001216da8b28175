using Brickfall.Ads.Sdk;
using Brickfall.Engine.Hosting;

namespace Brickfall.Hosting;

/// <summary>How a headless run presents the device and steps its frames.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The preferences file; null keeps the preferences in memory for this run only.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The device's two-letter country code; null for none (outside the consent region).</summary>
    public string? Country { get; init; }

    /// <summary>The device's language name ("English", "German"); null for the default.</summary>
    public string? Language { get; init; }

    /// <summary>The content folder; null for the one found beside the program or above it.</summary>
    public string? ContentRoot { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Simulated top inset of the safe area in pixels.</summary>
    public int SafeAreaTop { get; init; }

    /// <summary>Simulated bottom inset of the safe area in pixels.</summary>
    public int SafeAreaBottom { get; init; }

    /// <summary>Seconds of game time per frame.</summary>
    public double FrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Where the wall clock starts, in UTC.</summary>
    public DateTime StartUtc { get; init; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Replaces the clock seed of the bootstrap, so that two runs with the same seed are the same; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>How the simulated ad network answers, as <c>--ad-fill</c> on the command line.</summary>
    public AdNetworkFill AdFill { get; init; } = AdNetworkFill.Fill;

    internal string ResolveContentRoot() =>
        ContentRoot ?? ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found beside the program or above it.");
}
