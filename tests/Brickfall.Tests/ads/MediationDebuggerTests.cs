/*
 * Tests the model behind the mediation debugger view by driving the simulated ad SDK and reading
 * what the debugger has collected. SDK and debugger share one ad unit, and time moves through the
 * manual scheduler. SDK events pass through the dispatcher, so tests run its queue before they
 * look at the debugger.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Platform;

namespace Brickfall.Tests.Ads;

public sealed class MediationDebuggerTests
{
    private const string AdUnit = "unit";
    private readonly ManualScheduler _scheduler = new();
    private readonly MainThreadDispatcher _dispatcher = new(Thread.CurrentThread);
    private readonly AdMediationSdk _sdk;
    private readonly MediationDebugger _debugger;

    public MediationDebuggerTests()
    {
        _sdk = new AdMediationSdk(_scheduler, _dispatcher);
        _debugger = new MediationDebugger(_sdk, AdUnit);
    }

    [Fact]
    public void ItKeepsTheLastErrorsNewestFirst()
    {
        _sdk.Fill = AdNetworkFill.NoFill;
        // Two loads more than the history holds push out the two oldest errors. With five failures
        // numbered from 1, entries #5, #4 and #3 remain, newest at index 0.
        for (var i = 0; i < MediationDebugger.HistoryLength + 2; i++)
            Load();

        Assert.Equal(MediationDebugger.HistoryLength, _debugger.LastErrors.Count);
        Assert.StartsWith("#5 load failed on unit: error " + AdMediationSdk.NoFillErrorCode, _debugger.LastErrors[0], StringComparison.Ordinal);
        Assert.StartsWith("#3 ", _debugger.LastErrors[^1], StringComparison.Ordinal);
        Assert.Empty(_debugger.RewardEvents);
    }

    [Fact]
    public void AWatchedVideoIsShownAsLoadedThenRewarded()
    {
        var changes = 0;
        // Subscribed before the load, so that the load's own change is counted too.
        _debugger.Changed += () => changes++;
        Load();
        Assert.True(_debugger.IsRewardedAdLoaded);

        _sdk.ShowRewardedAd(AdUnit);
        // The queue is run once after the show and again after the playing time, so the display is
        // delivered before the reward and the close.
        _dispatcher.Run();
        _scheduler.Advance(_sdk.VideoSeconds);
        _dispatcher.Run();

        Assert.False(_debugger.IsRewardedAdLoaded);
        Assert.Equal(["#1 Reward(skip, 1) on unit"], _debugger.RewardEvents);
        Assert.True(changes >= 3, "the view hears of the load, the display, the reward and the close");
    }

    [Fact]
    public void OpeningAndClosingIsToldOnceEach()
    {
        var changes = 0;
        _debugger.Changed += () => changes++;
        _debugger.Show();
        _debugger.Show();
        Assert.True(_debugger.IsShown);
        _debugger.Hide();
        // Two shows and one hide make two changes, because showing an open debugger changes
        // nothing.
        Assert.Equal((false, 2), (_debugger.IsShown, changes));
    }

    private void Load()
    {
        _sdk.LoadRewardedAd(AdUnit);
        _scheduler.Advance(_sdk.LoadSeconds);
        _dispatcher.Run();
    }
}
