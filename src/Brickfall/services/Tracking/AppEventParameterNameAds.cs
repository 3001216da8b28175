namespace Brickfall.Services.Tracking;

/// <summary>The app-event parameter names of advert facts.</summary>
public static class AppEventParameterNameAds
{
    public const string AdType = "ad_type";
}
