namespace Brickfall.Ads.Sdk;

/// <summary>How the simulated ad network answers.</summary>
public enum AdNetworkFill
{
    /// <summary>Every load brings a video, which plays to its end unless closed.</summary>
    Fill,

    /// <summary>Every load fails: there is never a video.</summary>
    NoFill,

    /// <summary>Videos load but fail to display.</summary>
    Fail,
}
