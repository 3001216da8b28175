/*
 * Forwards two rewarded-video facts, the completed view and the click, and leaves the other facts
 * as empty bodies that the interface requires. Both go through TrackAd and differ only in the
 * event token, which is read from the service config at each call. Consent is not checked before
 * an event is sent; SetGdprConsent hands it to the SDK as its enabled state.
 */
using Brickfall.Services.Config;
using Brickfall.Services.Sdk;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Trackers;

/// <summary>Sends the watched and clicked rewarded videos to the attribution service; the consent enables or disables the service.</summary>
public sealed class AdjustTracker(IServiceConfig config, AdjustSdk sdk) : ITracker
{
    private readonly IServiceConfig _config = config;

    public void TrackRewardedVideoShow(string trigger) { }

    public void TrackRewardedVideoComplete(string trigger) => TrackAd(_config.AdjustAdWatched, trigger);

    public void TrackRewardedVideoClick(string trigger) => TrackAd(_config.AdjustAdClicked, trigger);

    public void TrackRewardedVideoFail(string trigger, string errorCode) { }

    public void TrackRate() { }

    public void TrackSessionStart() { }

    public void TrackSessionEnd(int duration) { }

    public void SetGdprConsent(bool consent) => sdk.SetEnabled(consent);

    public void TrackXpromo(XpromoEntry entry) { }

    public void TrackCompleteAllLevels(int level) { }

    public void TrackLevelComplete(int level) { }

    public void TrackRetry(int level) { }

    public void TrackSkip(int level) { }

    /// <summary>
    /// With the trigger "menu" the event carries ad_type=rewarded and ad_location=menu.
    /// </summary>
    private void TrackAd(string token, string trigger)
    {
        var adjustEvent = new AdjustEvent(token);
        adjustEvent.AddCallbackParameter("ad_type", "rewarded");
        adjustEvent.AddCallbackParameter("ad_location", trigger);
        sdk.TrackEvent(adjustEvent);
    }
}
