/*
 * Wraps each forwarded fact in an action and passes it to Track, the single gate before the SDK.
 * Track drops the action without consent, hands it to Init as the callback while the SDK is not
 * initialised, and otherwise runs it at once. The flag _consent starts false, so facts that arrive
 * before SetGdprConsent(true) are dropped and not kept for later.
 */
using System.Globalization;
using Brickfall.Services.Config;
using Brickfall.Services.Sdk;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Trackers;

/// <summary>Sends app events to the social network, only with consent; the service is initialised on first use.</summary>
public sealed class FacebookTracker(Contexts contexts, FacebookSdk sdk) : ITracker
{
    private bool _consent;

    public void TrackRewardedVideoShow(string trigger)
    {
        // Read before the action is built: the action may run only after initialisation, and the
        // event must carry the theme of the moment the video was shown.
        var theme = contexts.config.theme.Id;
        Track(() => sdk.LogAppEvent(AppEventNameAds.AdImpression, 0.02f,
            Param.Of(AppEventParameterNameAds.AdType, "rewarded_video"),
            Param.Of("fb_content_type", trigger),
            Param.Of(TrackingEvents.Theme, theme)));
    }

    public void TrackRewardedVideoComplete(string trigger) { }

    public void TrackRewardedVideoClick(string trigger) =>
        Track(() => sdk.LogAppEvent(AppEventNameAds.AdClick, 0.1f,
            Param.Of(AppEventParameterNameAds.AdType, "rewarded_video"),
            Param.Of("fb_content_type", trigger)));

    public void TrackRewardedVideoFail(string trigger, string errorCode) =>
        Track(() => sdk.LogAppEvent(TrackingEvents.RewardedVideoFail, null,
            Param.Of(TrackingEvents.ParameterError, errorCode),
            Param.Of("fb_content_type", trigger)));

    public void TrackRate() => Track(() => sdk.LogAppEvent(TrackingEvents.Rate, null));

    public void TrackSessionStart() => Track(() => sdk.LogAppEvent(TrackingEvents.SessionStart, null));

    public void TrackSessionEnd(int duration) =>
        Track(() => sdk.LogAppEvent(TrackingEvents.SessionEnd, null, Param.Of(TrackingEvents.Duration, duration)));

    public void SetGdprConsent(bool consent)
    {
        // Must be stored before Track, which reads it. The null action logs nothing, but with
        // consent it still starts an uninitialised SDK; without consent the call ends at once.
        _consent = consent;
        Track(null);
    }

    public void TrackXpromo(XpromoEntry entry)
    {
        var name = entry.Name;
        Track(() => sdk.LogAppEvent("fb_mobile_add_to_wishlist", null,
            Param.Of("fb_content_id", TrackingEvents.Xpromo),
            Param.Of("fb_content_type", name)));
    }

    public void TrackCompleteAllLevels(int level) => TrackLevel("Completed_all_levels", level);

    public void TrackLevelComplete(int level) => TrackLevel("level_complete", level);

    public void TrackRetry(int level) => TrackLevel("retry_level", level);

    public void TrackSkip(int level) => TrackLevel("skip_level", level);

    private void TrackLevel(string name, int level)
    {
        // The level goes out as text in the invariant culture, so level 12 is "12" whatever the
        // device's language.
        var text = level.ToString(CultureInfo.InvariantCulture);
        Track(() => sdk.LogAppEvent(name, null, Param.Of("level", text)));
    }

    private void Track(Action? action)
    {
        if (!_consent)
            return;
        if (!sdk.IsInitialized)
        {
            // The action travels with Init, so the fact that triggers the initialisation is not
            // run here as well; returning keeps it from being logged twice.
            sdk.Init(action);
            return;
        }
        action?.Invoke();
    }
}
