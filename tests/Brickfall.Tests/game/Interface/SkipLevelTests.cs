/*
 * Follows the skip button through its three outcomes: a rewarded video watched to its end, a video
 * closed early and no video to show. Each test starts on a level that offers the skip, taps the
 * button and then checks the level, the adverts shown and whether the button is still enabled. The
 * simulated advert and the popups are found by their scene paths, and AdvertsShown records whether
 * each advert earned its reward.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SkipLevelTests
{
    // The first level the skip is offered on (the configured minimum), well before the last.
    private const int SkippableLevel = 2;

    [Fact]
    public void ASkipWithAFilledVideoWatchedToItsEndStartsTheNextLevel()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, SkippableLevel);
        // The tap must wait for a loaded video, or it would not lead to an advert.
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);

        game.TapOn("BottomUi/SkipButton");
        game.RunUntil(() => game.FindActive("SimulatedAdvert") is not null, maxFrames: 60);
        // Opening the advert must not change the level yet; only the finished video does.
        Assert.Equal(SkippableLevel, game.Contexts.game.currentLevel!.Value);
        game.RunUntil(() => game.Contexts.game.currentLevel!.Value != SkippableLevel, maxFrames: 600);

        Assert.Equal(SkippableLevel + 1, game.Contexts.game.currentLevel!.Value);
        Assert.Equal([true], game.AdvertsShown.Select(advert => advert.Rewarded));
        game.RunFrames(LevelLoop.Settle);
        Assert.Null(game.FindActive("SimulatedAdvert"));
        Assert.True(SkipEnabled(game), "the next level offers the skip again");
        // The tracked number is the level that was skipped, not the one that starts after it.
        Assert.Contains(game.Log, line => line.EndsWith("TrackSkip : " + SkippableLevel, StringComparison.Ordinal));
        game.AssertNoErrors();
    }

    [Fact]
    public void AVideoClosedBeforeItsEndKeepsTheLevelAndLeavesTheSkipDisabledForIt()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, SkippableLevel);
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);

        game.TapOn("BottomUi/SkipButton");
        // Wait for the close button itself, since the advert can be on screen before it can be
        // closed.
        game.RunUntil(() => game.FindActive("SimulatedAdvert/CloseButton") is not null, maxFrames: 300);
        game.TapOn("SimulatedAdvert/CloseButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.Null(game.FindActive("SimulatedAdvert"));
        Assert.Equal(SkippableLevel, game.Contexts.game.currentLevel!.Value);
        Assert.Equal([false], game.AdvertsShown.Select(advert => advert.Rewarded));
        Assert.False(SkipEnabled(game), "a video closed early gives no second try in this level");
        // Waiting for another video shows that the second tap fails because the skip is disabled,
        // not because there is nothing to play.
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);
        game.TapOn("BottomUi/SkipButton");
        game.RunFrames(60);
        Assert.Single(game.AdvertsShown);
        Assert.Equal(SkippableLevel, game.Contexts.game.currentLevel!.Value);
        game.AssertNoErrors();
    }

    [Fact]
    public void ASkipWithNoFillShowsTheNoVideoPopupAndLeavesTheSkipUsable()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, SkippableLevel, AdNetworkFill.NoFill);

        game.TapOn("BottomUi/SkipButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.NotNull(game.FindActive("NoAdsPopup"));
        Assert.NotNull(game.FindActive("PopupBackground"));
        Assert.Empty(game.AdvertsShown);
        Assert.True(SkipEnabled(game), "no video: the skip can be tried again");
        game.TapOn("NoAdsPopup/Panel/ContinueButton");
        game.RunFrames(LevelLoop.Settle);
        Assert.Null(game.FindActive("NoAdsPopup"));
        Assert.Null(game.FindActive("PopupBackground"));
        // Hiding the popup is not enough: an entry left on the popup stack would mean the game
        // still counts it as open.
        Assert.DoesNotContain(game.Contexts.app.GetEntities(), entity => entity.hasModalStack && entity.modalStack!.Category == ModalCategory.Popup && entity.modalStack.Value.Count > 0);
        Assert.Equal(SkippableLevel, game.Contexts.game.currentLevel!.Value);

        // A second tap must open the popup again, which proves that closing it left the button
        // working.
        game.TapOn("BottomUi/SkipButton");
        game.RunFrames(LevelLoop.Settle);
        Assert.NotNull(game.FindActive("NoAdsPopup"));
    }

    /// <summary>
    /// Gives false for a disabled button and also when no active button or UiElement is found.
    /// </summary>
    private static bool SkipEnabled(Brickfall.Hosting.HeadlessGame game) =>
        game.FindActive("BottomUi/SkipButton")?.GetBehaviour<UiElement>() is { IsEnabled: true };
}
