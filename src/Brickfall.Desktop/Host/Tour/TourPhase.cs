using Brickfall.Ads.Sdk;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// A part of a tour played in a game of its own: a first run with fresh preferences in a temporary folder, on a
/// device of <see cref="Country"/>, with the ad network answering as <see cref="AdFill"/> says.
/// </summary>
internal sealed record TourPhase
{
    public required string Name { get; init; }

    public string Country { get; init; } = "US";

    public AdNetworkFill AdFill { get; init; } = AdNetworkFill.Fill;

    /// <summary>A development scene to open instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>The level the save says was started last, written into the fresh preferences; null starts at the first.</summary>
    public int? StoredLevel { get; init; }

    public required IReadOnlyList<TourStep> Steps { get; init; }

    /// <summary>True when the outside services' start-up waits for a step that lets it end.</summary>
    public bool HoldsServices => Steps.Any(step => step.Action == TourAction.ReleaseServices);

    /// <summary>The names of the pictures the phase takes, in order.</summary>
    public IEnumerable<string> Pictures => Steps.SelectMany(step => step.Pictures);
}
