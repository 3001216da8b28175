using Brickfall.Services.Config;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Support;

/// <summary>A sink that writes every call it receives, with its own name and the arguments, into a shared list.</summary>
public sealed class RecordingTracker(string name, List<string> calls) : ITracker
{
    public RecordingTracker()
        : this("tracker", [])
    {
    }

    /// <summary>
    /// Holds the caller's list itself, not a copy, so lines appear in both.
    /// </summary>
    public List<string> Calls { get; } = calls;

    public void TrackRewardedVideoShow(string trigger) => Record("TrackRewardedVideoShow(" + trigger + ")");

    public void TrackRewardedVideoComplete(string trigger) => Record("TrackRewardedVideoComplete(" + trigger + ")");

    public void TrackRewardedVideoClick(string trigger) => Record("TrackRewardedVideoClick(" + trigger + ")");

    public void TrackRewardedVideoFail(string trigger, string errorCode) => Record("TrackRewardedVideoFail(" + trigger + ", " + errorCode + ")");

    public void TrackRate() => Record("TrackRate()");

    public void TrackSessionStart() => Record("TrackSessionStart()");

    public void TrackSessionEnd(int duration) => Record("TrackSessionEnd(" + duration + ")");

    /// <summary>
    /// A bool is written the .NET way, as "True" or "False".
    /// </summary>
    public void SetGdprConsent(bool consent) => Record("SetGdprConsent(" + consent + ")");

    public void TrackXpromo(XpromoEntry entry) => Record("TrackXpromo(" + entry.Name + ")");

    public void TrackCompleteAllLevels(int level) => Record("TrackCompleteAllLevels(" + level + ")");

    public void TrackLevelComplete(int level) => Record("TrackLevelComplete(" + level + ")");

    public void TrackRetry(int level) => Record("TrackRetry(" + level + ")");

    public void TrackSkip(int level) => Record("TrackSkip(" + level + ")");

    /// <summary>
    /// For a tracker named "tracker", TrackLevelComplete(3) adds "tracker.TrackLevelComplete(3)".
    /// </summary>
    private void Record(string call) => Calls.Add(name + "." + call);
}
