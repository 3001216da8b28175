using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Hosting;
using Brickfall.Services.Sdk;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ads;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AdServiceTests
{
    private static HeadlessGame StartWithTheNetwork(AdNetworkFill fill)
    {
        var game = HeadlessRun.Start();
        try
        {
            game.UntilGameInitialized();
            AdMediationSdk.Instance.Fill = fill;
            // With NoFill no video ever becomes available, so waiting would be pointless. Fail
            // does wait: there the video loads and only goes wrong when it is displayed.
            if (fill != AdNetworkFill.NoFill)
                game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);
            return game;
        }
        catch
        {
            // The caller's using takes over only once the game is returned, so a failed start has
            // to dispose of it here.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Looks for entities carrying the popup's asset name rather than for a visible object, so a
    /// request is found even when nothing has been shown for it.
    /// </summary>
    private static List<GameEntity> NoAdsPopupRequests(HeadlessGame game) =>
        game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]).Where(entity => entity.asset!.Value == AdService.NoAdsPopup).ToList();

    /// <summary>The service asked for the popup as a modal popup on the game canvas (its template is not built yet, so it has no view).</summary>
    private static void AssertOneNoAdsPopupOnTheGameCanvas(HeadlessGame game)
    {
        var popup = Assert.Single(NoAdsPopupRequests(game));
        Assert.True(popup.isModal);
        Assert.Equal(ModalCategory.Popup, popup.modalCategory!.Value);
        Assert.Same(game.Contexts.game.gameCanvasEntity!.view!.Value, popup.parent!.Value);
    }

    [Fact]
    public void AVideoWithFillPlaysUnderShowingAdAndRewardsOnceWithoutEndingTheSession()
    {
        using var game = StartWithTheNetwork(AdNetworkFill.Fill);
        var app = game.Contexts.app;
        Assert.True(app.isRewardedVideoAvailable, "a filled network loads a video once the application is initialised");
        var rewards = new List<bool>();
        var failures = 0;

        AdService.Instance.ShowRewardedVideo("SkipLevel", rewards.Add, () => failures++);

        // Checked before another frame runs, so the flags and the overlay must be set within the
        // ShowRewardedVideo call itself.
        Assert.True(app.isShowingAd && app.isAsyncLoading && app.asyncLoadingEntity!.isAsyncLoadingFadeIn, "the request raises the overlay with a fade-in and marks the ad showing");
        // The ad unit only appears after the request, so the test waits for it; pausing earlier
        // would not test a pause during the ad.
        game.RunUntil(() => AdMediationSdk.Instance.ShowingAdUnit is not null, maxFrames: 120);
        game.Pause();
        game.Resume();
        game.RunFrames(1);
        // Proves that the pause reached the game. Without this, the missing session_end further
        // down could simply mean that no pause happened.
        Assert.Contains(game.Log, line => line.Contains("OnAnyAppPaused", StringComparison.Ordinal));
        game.RunUntil(() => rewards.Count > 0, maxFrames: 600);
        // Two extra frames give the flags time to clear, and would also expose a second reward.
        game.RunFrames(2);

        Assert.Equal([true], rewards);
        Assert.Equal(0, failures);
        Assert.False(app.isShowingAd, "ShowingAd goes when the request has ended");
        Assert.False(app.isAsyncLoading);
        Assert.Empty(NoAdsPopupRequests(game));
        Assert.DoesNotContain(ServiceSdks.Instance.EngineAnalytics.Log.Lines, line => line.Contains("session_end", StringComparison.Ordinal));
        Assert.Contains(ServiceSdks.Instance.Adjust.Log.Lines, line => line.Contains("bfadwatch001", StringComparison.Ordinal) && line.Contains("\"ad_location\":\"SkipLevel\"", StringComparison.Ordinal));
        Assert.Contains(ServiceSdks.Instance.Facebook.Log.Lines, line => line.StartsWith("{\"event\":\"AdImpression\"", StringComparison.Ordinal) && line.Contains("\"fb_content_type\":\"SkipLevel\"", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoFillTheRequestFailsAtOnceAndAsksForTheNoAdsPopup()
    {
        using var game = StartWithTheNetwork(AdNetworkFill.NoFill);
        var app = game.Contexts.app;
        // No availability can be awaited here, so a fixed 200 frames gives the network time to
        // report that it has nothing.
        game.RunFrames(200);
        var failures = 0;

        AdService.Instance.ShowRewardedVideo("SkipLevel", _ => Assert.Fail("no video can complete"), () => failures++);

        // No frame has run since the request, so the failure callback must have been called before
        // ShowRewardedVideo returned.
        Assert.Equal(1, failures);
        Assert.False(app.isShowingAd, "no ad shows without a video");
        Assert.False(app.isAsyncLoading, "the overlay is never raised without a video");
        AssertOneNoAdsPopupOnTheGameCanvas(game);
        Assert.Contains(ServiceSdks.Instance.EngineAnalytics.Log.Lines, line => line.Contains("\"error\":\"204\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AVideoThatFailsToDisplayReportsFailureAfterTheFadeAndLowersTheOverlay()
    {
        using var game = StartWithTheNetwork(AdNetworkFill.Fail);
        var app = game.Contexts.app;
        var failures = 0;

        AdService.Instance.ShowRewardedVideo("cheat", _ => Assert.Fail("a failed video does not complete"), () => failures++);
        // Unlike the case without fill, a video was ready, so the request starts normally and the
        // failure comes only in a later frame.
        Assert.Equal(0, failures);
        Assert.True(app.isShowingAd);
        game.RunUntil(() => failures > 0, maxFrames: 300);
        game.RunFrames(1);

        Assert.Equal(1, failures);
        Assert.False(app.isShowingAd);
        Assert.False(app.isAsyncLoading);
        AssertOneNoAdsPopupOnTheGameCanvas(game);
        Assert.Contains(ServiceSdks.Instance.Firebase.Log.Lines, line => line.StartsWith("{\"event\":\"rewarded_video_fail\"", StringComparison.Ordinal) && line.Contains("\"content\":\"cheat\"", StringComparison.Ordinal));
    }

    [Fact]
    public void ARequestWithoutCallbacksCompletesWithoutError()
    {
        using var game = StartWithTheNetwork(AdNetworkFill.Fill);

        // Both callbacks may be null; the request must still run to its end and clear the showing
        // flag.
        AdService.Instance.ShowRewardedVideo("cheat", null, null);
        game.RunUntil(() => !game.Contexts.app.isShowingAd, maxFrames: 600);

        Assert.False(game.Contexts.app.isShowingAd);
    }

    [Fact]
    public void ASecondRequestWhileOneIsInProgressIsRefusedAtOnceAndTheFirstKeepsItsReward()
    {
        using var game = StartWithTheNetwork(AdNetworkFill.Fill);
        var first = new List<bool>();
        var second = new List<string>();

        // Both callbacks write to one list, true for a reward and false for a failure, so a final
        // [true] means exactly one reward and no failure.
        AdService.Instance.ShowRewardedVideo("SkipLevel", first.Add, () => first.Add(false));
        // Still fading in: the network's video is ready, so only the open request can refuse this one.
        AdService.Instance.ShowRewardedVideo("cheat", _ => second.Add("reward"), () => second.Add("failed"));

        Assert.Equal(["failed"], second);
        game.RunFrames(1);
        Assert.Null(game.FindActive(AdService.NoAdsPopup));
        game.RunUntil(() => first.Count > 0, maxFrames: 600);
        game.RunFrames(2);
        Assert.Equal([true], first);
        // Checked again after the first video has ended, in case its completion also reached the
        // refused request's callbacks.
        Assert.Equal(["failed"], second);
        Assert.False(game.Contexts.app.isShowingAd);
    }
}
