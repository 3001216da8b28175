/*
 * Forwards session starts as connects and rewarded-video clicks as a fixed event name, without the
 * trigger; the other facts have empty bodies. The tracker holds no consent flag: SetGdprConsent
 * switches the SDK instance, whose Connect and SendEvent record nothing while opted out.
 */
using Brickfall.Services.Config;
using Brickfall.Services.Sdk;
using Brickfall.Services.Tracking;

namespace Brickfall.Services.Trackers;

/// <summary>Sends sessions and rewarded-video clicks to the attribution service; the consent opts in or out.</summary>
public sealed class TenjinTracker(TenjinSdk tracker) : ITracker
{
    private readonly TenjinSdk _tracker = tracker;

    public void TrackRewardedVideoShow(string trigger) { }

    public void TrackRewardedVideoComplete(string trigger) { }

    public void TrackRewardedVideoClick(string trigger) => _tracker.SendEvent("rewardedclick");

    public void TrackRewardedVideoFail(string trigger, string errorCode) { }

    public void TrackRate() { }

    public void TrackSessionStart() => _tracker.Connect();

    public void TrackSessionEnd(int duration) { }

    public void SetGdprConsent(bool consent)
    {
        // Each call also appends an opt_in or opt_out record, even when the decision is unchanged.
        if (consent)
            _tracker.OptIn();
        else
            _tracker.OptOut();
    }

    public void TrackXpromo(XpromoEntry entry) { }

    public void TrackCompleteAllLevels(int level) { }

    public void TrackLevelComplete(int level) { }

    public void TrackRetry(int level) { }

    public void TrackSkip(int level) { }
}
