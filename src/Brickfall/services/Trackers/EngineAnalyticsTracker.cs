/*
 * Turns each forwarded fact into one custom event with at most one parameter, while completed and
 * clicked videos and the level facts have empty bodies. The theme id is read from the config
 * context when a video is shown, so the event names the theme active at that moment. No consent
 * state is kept here: events go to the SDK unconditionally and SetGdprConsent sets the SDK's own
 * switches.
 */
using Brickfall.Services.Config;
using Brickfall.Services.Sdk;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Trackers;

/// <summary>Sends custom events to the engine maker's analytics service; the consent switches its collection.</summary>
public sealed class EngineAnalyticsTracker(Contexts contexts, EngineAnalyticsSdk sdk) : ITracker
{
    public void TrackRewardedVideoShow(string trigger) =>
        sdk.CustomEvent(TrackingEvents.RewardedVideoShow, Param.Of(TrackingEvents.Theme, contexts.config.theme.Id));

    public void TrackRewardedVideoComplete(string trigger) { }

    public void TrackRewardedVideoClick(string trigger) { }

    public void TrackRewardedVideoFail(string trigger, string errorCode) =>
        sdk.CustomEvent(TrackingEvents.RewardedVideoFail, Param.Of(TrackingEvents.ParameterError, errorCode));

    public void TrackRate() => sdk.CustomEvent(TrackingEvents.Rate);

    public void TrackSessionStart() => sdk.CustomEvent(TrackingEvents.SessionStart);

    public void TrackSessionEnd(int duration) =>
        sdk.CustomEvent(TrackingEvents.SessionEnd, Param.Of(TrackingEvents.Duration, duration));

    public void SetGdprConsent(bool consent)
    {
        // The third switch is a limit, so it takes the inverse: consent false gives enabled,
        // device stats and performance reporting false, but limited tracking true.
        sdk.Enabled = consent;
        sdk.SetDeviceStatsEnabled(consent);
        sdk.SetLimitUserTracking(!consent);
        sdk.SetPerformanceReportingEnabled(consent);
    }

    public void TrackXpromo(XpromoEntry entry) =>
        sdk.CustomEvent(TrackingEvents.Xpromo, Param.Of(TrackingEvents.Xpromo, entry.Name));

    public void TrackCompleteAllLevels(int level) { }

    public void TrackLevelComplete(int level) { }

    public void TrackRetry(int level) { }

    public void TrackSkip(int level) { }
}
