namespace Brickfall.Ads.Sdk;

/// <summary>A video the simulated network showed: its ad unit and whether it played to its end and granted the reward.</summary>
public sealed record AdvertShown(string AdUnitId)
{
    /// <summary>Set when the video has closed: true at its end, false when it was closed early.</summary>
    public bool? Rewarded { get; internal set; }
}
