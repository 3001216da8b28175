using Brickfall.Ads.Sdk;
using Brickfall.Services.Sdk;

namespace Brickfall.App.Bootstrap;

/// <summary>What the host tells the game before the application scene is created: the choices of the command line or of a test.</summary>
public sealed record GameLaunch
{
    /// <summary>Replaces the clock seed of the bootstrap, so a run can be repeated exactly; null uses the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>How the simulated ad network answers in this run.</summary>
    public AdNetworkFill AdFill { get; init; } = AdNetworkFill.Fill;

    /// <summary>Where the simulated outside services report the end of their start-up; null reports at once.</summary>
    public SdkCompletion? ServiceCompletion { get; init; }
}
