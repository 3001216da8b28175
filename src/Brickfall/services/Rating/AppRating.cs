using Brickfall.Engine.Platform.Urls;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Rating;

/// <summary>The rating action of the rate buttons: reports it, opens the game's store page and remembers that the player rated.</summary>
public static class AppRating
{
    public static void Rate(Contexts contexts, IUrlOpener urlOpener)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(urlOpener);
        TrackingService.Instance.TrackRate();
        var appConfig = contexts.config.app;
        urlOpener.Open(StorePage.Url(appConfig, appConfig.PackageIdentifier));
        contexts.app.isAppRated = true;
    }
}
