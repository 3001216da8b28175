/*
 * Records rewarded-video tracking calls as text, so that a test can compare what was reported and
 * in which order. The other tracker operations do nothing and leave no trace in the list.
 */
using Brickfall.App;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Ads;

/// <summary>Notes the rewarded-video facts it is told, as "Operation trigger [code]".</summary>
internal sealed class RecordingTracker : ITracker
{
    /// <summary>
    /// Entries are appended as calls arrive, so the last one is the latest report.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void TrackRewardedVideoShow(string trigger) => Calls.Add("Show " + trigger);

    public void TrackRewardedVideoComplete(string trigger) => Calls.Add("Complete " + trigger);

    public void TrackRewardedVideoClick(string trigger) => Calls.Add("Click " + trigger);

    /// <summary>
    /// Trigger "skip" with code "204" is kept as "Fail skip 204".
    /// </summary>
    public void TrackRewardedVideoFail(string trigger, string errorCode) => Calls.Add("Fail " + trigger + " " + errorCode);

    /// <summary>
    /// This and the operations below must exist for the interface, but stay empty so they add no
    /// entries between the video reports.
    /// </summary>
    public void TrackRate() { }

    public void TrackSessionStart() { }

    public void TrackSessionEnd(int duration) { }

    public void SetGdprConsent(bool consent) { }

    public void TrackXpromo(XpromoEntry entry) { }

    public void TrackCompleteAllLevels(int level) { }

    public void TrackLevelComplete(int level) { }

    public void TrackRetry(int level) { }

    public void TrackSkip(int level) { }
}
