/*
 * Tests the service that passes each tracking call on to a list of sinks. Recording trackers write
 * the calls they receive as text, which shows the matching operation, the arguments and the order.
 */
using Brickfall.Services.Config;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Services.Tracking;

public sealed class TrackingServiceTests
{
    [Fact]
    public void EveryOperationReachesEverySinkInListOrderAsTheMatchingSinkOperation()
    {
        var calls = new List<string>();
        // Both trackers write into the same list, so the order between sinks can be seen as well
        // as the order of calls.
        var tracking = new TrackingService([new RecordingTracker("debug", calls), new RecordingTracker("adjust", calls)]);

        tracking.TrackRewardedVideoShow("SkipLevel");
        tracking.TrackRewardedVideoComplete("SkipLevel");
        tracking.TrackRewardedVideoClick("cheat");
        tracking.TrackRewardedVideoFail("SkipLevel", "204");
        tracking.TrackRate();
        tracking.TrackSessionStart();
        // Some service names differ from those of the sinks: TracKSessionEnd arrives as
        // TrackSessionEnd, TrackAllLevelsCompleted as TrackCompleteAllLevels and TrackRetryLevel
        // as TrackRetry.
        tracking.TracKSessionEnd(59);
        tracking.SetGdprConsent(true);
        tracking.TrackXpromo(new XpromoEntry { Name = "Stackfall" });
        tracking.TrackAllLevelsCompleted(11);
        tracking.TrackLevelComplete(12);
        tracking.TrackRetryLevel(3);
        tracking.TrackSkipLevel(4);

        string[] expected =
        [
            "TrackRewardedVideoShow(SkipLevel)", "TrackRewardedVideoComplete(SkipLevel)", "TrackRewardedVideoClick(cheat)",
            "TrackRewardedVideoFail(SkipLevel, 204)", "TrackRate()", "TrackSessionStart()", "TrackSessionEnd(59)",
            "SetGdprConsent(True)", "TrackXpromo(Stackfall)", "TrackCompleteAllLevels(11)", "TrackLevelComplete(12)",
            "TrackRetry(3)", "TrackSkip(4)",
        ];
        // Each of the 13 calls becomes two entries, debug before adjust, so 26 are expected: one
        // call reaches both sinks before the next begins.
        Assert.Equal(expected.SelectMany(call => new[] { "debug." + call, "adjust." + call }), calls);
    }

    [Fact]
    public void TheSinkListIsFixedWhenTheServiceIsMade()
    {
        var first = new RecordingTracker();
        var trackers = new List<ITracker> { first };
        var tracking = new TrackingService(trackers);

        var late = new RecordingTracker();
        // The caller's list grows after the service was made; the late tracker stays empty only if
        // the service does not read that list again.
        trackers.Add(late);
        tracking.TrackRate();

        Assert.Equal(["tracker.TrackRate()"], first.Calls);
        Assert.Empty(late.Calls);
    }
}
