using Brickfall.Core.Config;
using Brickfall.Engine.Platform.Urls;
using Brickfall.Engine.Platform.Video;
using Brickfall.Services.Rating;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Config;

/// <summary>A cross-promotion entry of the service configuration: a game of ours with its store ids and a short clip.</summary>
public sealed class XpromoEntry
{
    /// <summary>The game's name, shown as the title.</summary>
    public string Name { get; init; } = "";

    /// <summary>The id in Apple's store; not used on this platform.</summary>
    public string AppStoreAppId { get; init; } = "";

    /// <summary>The id in the Android store, opened by the entry.</summary>
    public string GooglePlayAppId { get; init; } = "";

    /// <summary>The clip the cross-promotion tile plays; none when not authored.</summary>
    public VideoClip? VideoClip { get; init; }

    /// <summary>Reports the click, then opens the game's store page.</summary>
    public void Open(IAppConfig appConfig, IUrlOpener urlOpener)
    {
        ArgumentNullException.ThrowIfNull(appConfig);
        ArgumentNullException.ThrowIfNull(urlOpener);
        TrackingService.Instance.TrackXpromo(this);
        urlOpener.Open(StorePage.Url(appConfig, GooglePlayAppId));
    }
}
