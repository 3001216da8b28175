using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Services.Tracking;
using Brickfall.Tests.Services.Trackers;

namespace Brickfall.Tests.Ads;

public sealed class MaxAdProviderTests
{
    private readonly Contexts _contexts = new();
    private readonly ManualScheduler _scheduler = new();
    private readonly RecordingTracker _tracker = new();
    private readonly AdMediationSdk _sdk;

    public MaxAdProviderTests()
    {
        // The service configuration and the consent decision are in the contexts before a test
        // builds its provider, which receives those same contexts.
        _contexts.config.SetServiceConfig(new TestServiceConfig());
        _contexts.app.SetContinueWithGdprConsent(false);
        // The dispatcher belongs to the test thread, and no test here runs its queue, so SDK
        // reports have to arrive within the call or the Advance that causes them.
        _sdk = new AdMediationSdk(_scheduler, new MainThreadDispatcher(Thread.CurrentThread));
    }

    private void InitializeApplication()
    {
        // The event systems exist before the flag changes, so that the single Execute after it can
        // pass the change on to listeners. Tests that expect a load build their provider first for
        // the same reason.
        var events = new AppEventSystems(_contexts);
        _contexts.app.isAppInitialized = true;
        events.Execute();
    }

    private MaxAdProvider Provider() => new(_contexts, _sdk, _scheduler, new TrackingService([_tracker]), new LogFacility());

    [Fact]
    public void TheFirstLoadWaitsForTheApplicationAndCarriesTheDeclinedConsent()
    {
        // Building the provider already initialises the SDK, yet the request count stays at 0
        // until the application itself reports ready.
        var provider = Provider();
        Assert.True(_sdk.IsInitialized);
        Assert.Equal(0, _sdk.LoadRequests);

        InitializeApplication();
        Assert.Equal(1, _sdk.LoadRequests);
        Assert.False(_sdk.HasUserConsent, "the network's consent flag follows the declined consent");
        Assert.False(_sdk.IsAgeRestrictedUser);

        _scheduler.Advance(_sdk.LoadSeconds);
        Assert.True(provider.IsRewardedVideoReady, "a user who declined consent still gets videos");
        Assert.True(_contexts.app.isRewardedVideoAvailable);
    }

    [Fact]
    public void EveryLoadFailureIsTrackedAndRetriedTwoSecondsLater()
    {
        _sdk.Fill = AdNetworkFill.NoFill;
        Provider();
        InitializeApplication();

        // At the top of each round exactly as many loads have been requested as the value of the
        // counter. The round lets that load fail, finds no new request after 1.99 s, and sees the
        // next one when 2 s are complete.
        for (var failure = 1; failure <= 3; failure++)
        {
            _scheduler.Advance(_sdk.LoadSeconds);
            Assert.Equal(failure, _tracker.Calls.Count(call => call == "tracker.TrackRewardedVideoFail(, 204)"));
            _scheduler.Advance(1.99f);
            Assert.True(_sdk.LoadRequests == failure, "no reload before 2 s");
            _scheduler.Advance(0.01f);
            Assert.Equal(failure + 1, _sdk.LoadRequests);
        }
    }

    [Theory]
    [InlineData(false, "tracker.TrackRewardedVideoShow(SkipLevel)", false)]
    [InlineData(true, "tracker.TrackRewardedVideoComplete(SkipLevel)", true)]
    public void AClosedVideoCompletesWithTheRewardOnlyWhenItPlayedToTheEnd(bool playToTheEnd, string lastCall, bool expectedReward)
    {
        var provider = Provider();
        InitializeApplication();
        _scheduler.Advance(_sdk.LoadSeconds);
        var results = new List<bool>();

        provider.ShowRewardedVideo("SkipLevel", results.Add, () => Assert.Fail("a shown video does not fail"));
        // Advancing by the full video length ends the video without a call to Close, while the
        // other branch closes it before any playing time has passed. Either way the callback must
        // come exactly once, with true or false.
        if (playToTheEnd)
            _scheduler.Advance(_sdk.VideoSeconds);
        else
            _sdk.Close();

        Assert.Equal([expectedReward], results);
        Assert.Equal(lastCall, _tracker.Calls[^1]);
        // One request came from the start and the second follows the end of the video, whether or
        // not it earned a reward.
        Assert.Equal(2, _sdk.LoadRequests);
    }

    [Fact]
    public void ARepeatedInitialisedReportWiresTheHandlersOnceAndPaysARewardOnce()
    {
        var provider = Provider();
        InitializeApplication();
        // The SDK was initialised when the provider was built, so these are repeated reports.
        // Handlers wired again would run the reward callback more than once and push the load
        // count past 2.
        _sdk.InitializeSdk();
        _sdk.InitializeSdk();
        _scheduler.Advance(_sdk.LoadSeconds);
        var results = new List<bool>();

        provider.ShowRewardedVideo("SkipLevel", results.Add, () => Assert.Fail("a shown video does not fail"));
        _scheduler.Advance(_sdk.VideoSeconds);

        Assert.Equal([true], results);
        Assert.Single(_tracker.Calls, call => call == "tracker.TrackRewardedVideoComplete(SkipLevel)");
        Assert.Equal(2, _sdk.LoadRequests);
    }

    [Fact]
    public void AShowWithoutAVideoFailsAtOnceAndKeepsThePreviousTrigger()
    {
        var provider = Provider();
        var failures = 0;

        // The application is not initialised yet, so no load has been requested and the failure
        // callback has to run inside this call.
        provider.ShowRewardedVideo("SkipLevel", _ => { }, () => failures++);
        _sdk.Fill = AdNetworkFill.NoFill;
        InitializeApplication();
        _scheduler.Advance(_sdk.LoadSeconds);

        // The load that fails afterwards must not call the earlier show's failure callback a
        // second time.
        Assert.Equal(1, failures);
        Assert.Equal(["tracker.TrackRewardedVideoFail(, 204)"], _tracker.Calls);
    }
}
