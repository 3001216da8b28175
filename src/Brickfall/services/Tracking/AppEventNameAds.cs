namespace Brickfall.Services.Tracking;

/// <summary>The app-event names of advert facts.</summary>
public static class AppEventNameAds
{
    public const string AdImpression = "AdImpression";
    public const string AdClick = "AdClick";
}
