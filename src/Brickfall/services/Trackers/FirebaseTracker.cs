/*
 * Maps rewarded-video, rating, session, cross-promotion and level facts to analytics events,
 * partly with the SDK's predefined names and partly with the game's own. A completed video has an
 * empty body. Each call goes straight to the SDK with no consent check or state in between;
 * SetGdprConsent passes the decision on as the SDK's collection setting.
 */
using Brickfall.Services.Config;
using Brickfall.Services.Sdk;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Trackers;

/// <summary>Sends analytics events to the mobile platform; the consent turns its collection on or off.</summary>
public sealed class FirebaseTracker(Contexts contexts, FirebaseSdk sdk) : ITracker
{
    public void TrackRewardedVideoShow(string trigger) =>
        sdk.LogEvent(FirebaseSdk.EventViewItem,
            Param.Of(FirebaseSdk.ParameterContent, trigger),
            Param.Of(FirebaseSdk.ParameterContentType, "rewarded_video"),
            Param.Of(FirebaseSdk.ParameterCurrency, "USD"),
            Param.Of(FirebaseSdk.ParameterValue, 0.02),
            Param.Of(TrackingEvents.Theme, contexts.config.theme.Id));

    public void TrackRewardedVideoComplete(string trigger) { }

    /// <summary>
    /// Uses the same event name as a shown video, so only the content type and the value tell them
    /// apart: a show is "rewarded_video" with 0.02, a click is TrackingEvents.RewardedVideoClick
    /// with 0.1. Changing either content type changes how the two can be separated in reports.
    /// </summary>
    public void TrackRewardedVideoClick(string trigger) =>
        sdk.LogEvent(FirebaseSdk.EventViewItem,
            Param.Of(FirebaseSdk.ParameterContent, trigger),
            Param.Of(FirebaseSdk.ParameterContentType, TrackingEvents.RewardedVideoClick),
            Param.Of(FirebaseSdk.ParameterCurrency, "USD"),
            Param.Of(FirebaseSdk.ParameterValue, 0.1));

    public void TrackRewardedVideoFail(string trigger, string errorCode) =>
        sdk.LogEvent(TrackingEvents.RewardedVideoFail,
            Param.Of(FirebaseSdk.ParameterContent, trigger),
            Param.Of(TrackingEvents.ParameterError, errorCode));

    public void TrackRate() => sdk.LogEvent(TrackingEvents.Rate);

    public void TrackSessionStart() => sdk.LogEvent(FirebaseSdk.EventLogin);

    /// <summary>
    /// The duration travels under the predefined value parameter, here as whole seconds and without
    /// a currency, unlike the video events.
    /// </summary>
    public void TrackSessionEnd(int duration) =>
        sdk.LogEvent(TrackingEvents.SessionEnd, Param.Of(FirebaseSdk.ParameterValue, duration));

    public void SetGdprConsent(bool consent) => sdk.SetAnalyticsCollectionEnabled(consent);

    public void TrackXpromo(XpromoEntry entry) =>
        sdk.LogEvent(FirebaseSdk.EventAddToWishlist, Param.Of(FirebaseSdk.ParameterContentType, entry.Name));

    /// <summary>
    /// The level is passed as a number and stays 0-based, so completing the first level reports 0.
    /// </summary>
    public void TrackCompleteAllLevels(int level) => sdk.LogEvent("Completed_all_levels", Param.Of("level", level));

    public void TrackLevelComplete(int level) => sdk.LogEvent("level_complete", Param.Of("level", level));

    public void TrackRetry(int level) => sdk.LogEvent("retry_level", Param.Of("level", level));

    public void TrackSkip(int level) => sdk.LogEvent("skip_level", Param.Of("level", level));
}
