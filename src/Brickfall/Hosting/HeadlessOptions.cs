using Brickfall.Ads.Sdk;
using Brickfall.App.Bootstrap;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform.Device;
using Brickfall.Services.Sdk;

namespace Brickfall.Hosting;

/// <summary>How a headless run presents the device, steps its frames and what it tells the game; the game-facing choices are those of the desktop's command line.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The preferences file; null keeps the preferences in memory for this run only.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The screen, the safe-area insets and the country and language the device reports; no country is outside the consent region.</summary>
    public DeviceOptions Device { get; init; } = new();

    /// <summary>The content folder; null for the one found beside the program or in the checkout it was built in.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Seconds of game time per frame.</summary>
    public double FrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Where the wall clock starts, in UTC.</summary>
    public DateTime StartUtc { get; init; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Replaces the clock seed of the bootstrap, so that two runs with the same seed are the same; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>How the simulated ad network answers: with videos, with none, or with videos that fail to display.</summary>
    public AdNetworkFill AdFill { get; init; } = AdNetworkFill.Fill;

    /// <summary>Where the simulated outside services report the end of their start-up; null reports at once.</summary>
    public SdkCompletion? ServiceCompletion { get; init; }

    /// <summary>What the run tells the game.</summary>
    public GameLaunch ToGameLaunch() => new() { Seed = Seed, AdFill = AdFill, ServiceCompletion = ServiceCompletion };

    internal string ResolveContentRoot() =>
        ContentRoot ?? ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found beside the program or in the checkout it was built in.");
}
