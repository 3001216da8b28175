using Brickfall.Ads;
using Brickfall.Engine.Logging;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Ads;

public sealed class DebugAdProviderTests
{
    [Fact]
    public void EveryVideoIsGrantedAfterOneSecondAndNoneIsAvailableForThreeSeconds()
    {
        var contexts = new Contexts();
        var scheduler = new ManualScheduler();
        var tracker = new RecordingTracker();
        var provider = new DebugAdProvider(contexts, scheduler, new TrackingService([tracker]), new LogFacility());
        var results = new List<bool>();

        provider.ShowRewardedVideo("cheat", results.Add, () => Assert.Fail("the debug network never fails"));
        Assert.False(contexts.app.isRewardedVideoAvailable);
        // The steps add up from the show at 0 s: nothing at 0.99 s, the reward at 1 s, still
        // unavailable at 2.99 s, available again at 3 s.
        scheduler.Advance(0.99f);
        Assert.Empty(results);
        scheduler.Advance(0.01f);
        Assert.Equal([true], results);
        scheduler.Advance(1.99f);
        Assert.False(contexts.app.isRewardedVideoAvailable);
        scheduler.Advance(0.01f);

        Assert.True(contexts.app.isRewardedVideoAvailable);
        Assert.Equal(["tracker.TrackRewardedVideoShow(cheat)"], tracker.Calls);
    }
}
