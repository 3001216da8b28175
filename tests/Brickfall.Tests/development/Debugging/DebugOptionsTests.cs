/*
 * Presses the debug panel's actions in a headless game and checks what they change: contexts,
 * stored preferences, the log or the ad view. Most runs are first brought to the ready state,
 * since the actions work on a started app. Where an action matters to the next start, runs follow
 * each other on one preferences file, each disposed before the next begins. Results that arrive
 * later, such as the messaging token or a loaded video, are awaited with a limit on the frames.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Development.Debugging;
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Development.Debugging;

[Collection(ProcessWideStateCollection.Name)]
public sealed class DebugOptionsTests
{
    [Fact]
    public void ThePanelListsTheTenActionsByTheirNames()
    {
        // Names and order are both compared, so adding, renaming or moving an action fails here.
        // The other tests press actions by these names.
        Assert.Equal(
            ["ShowRewardedVideo", "PrintFirebaseMessagingToken", "RequiresUserInput", "NotRequired", "OptIn", "OptOut",
             "ForceGdprPopup", "RemoveForceGdprPopup", "ShowMediationDebugger", "DeleteUserData"],
            DebugPanel.Actions().Select(action => action.Name));
    }

    [Theory]
    [InlineData("RequiresUserInput", GdprConsent.RequiresUserInput)]
    [InlineData("NotRequired", GdprConsent.NotRequired)]
    [InlineData("OptIn", GdprConsent.OptIn)]
    [InlineData("OptOut", GdprConsent.OptOut)]
    public void AConsentButtonStoresItsDecisionAndTheRunKeepsTheOneItStartedWith(string action, GdprConsent stored)
    {
        using var game = HeadlessRun.Start().UntilReady();
        game.PressAction(action);

        Assert.Equal(stored, game.Contexts.app.gdpr!.Value);
        // The fallback of −1 makes a missing key fail instead of passing for a stored decision.
        Assert.Equal((int)stored, game.Platform.Preferences.GetInt(PreferenceKeys.GdprConsent, -1));
        // Holds even for OptOut: a button changes the stored decision, while the consent this run
        // goes by was settled at start-up.
        Assert.True(game.Contexts.app.continueWithGdprConsent!.Value, "the running game keeps the consent it started with");
    }

    [Fact]
    public void ForceGdprPopupMakesTheNextStartOutsideTheRegionAskForConsentUntilTheForceIsRemoved()
    {
        // Three runs share this file: the first sets the force, the second is asked for consent
        // and removes it, the third starts normally.
        using var preferences = new PreferencesFile();
        using (var first = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilReady())
        {
            Assert.False(first.Contexts.app.isUserAffectedByGdpr);
            first.PressAction("ForceGdprPopup");
            Assert.Equal(1, first.Platform.Preferences.GetInt(PreferenceKeys.ForceGdprPopup, 0));
        }

        using (var forced = HeadlessRun.Start(preferencesPath: preferences.FilePath))
        {
            // This run cannot be brought to the ready state, because start-up stops at the consent
            // question; a fixed number of frames is run instead.
            forced.RunFrames(60);
            var app = forced.Contexts.app;
            Assert.True(app.isUserAffectedByGdpr, "the forced device counts as inside the region");
            Assert.Equal(GdprConsent.RequiresUserInput, app.gdpr!.Value);
            Assert.Contains(forced.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == "GdprPopup");
            Assert.NotNull(forced.FindActive("GdprPopup/Panel/OptInButton"));
            Assert.False(app.hasContinueWithGdprConsent, "start-up waits for the answer");
            Assert.False(app.isAppInitialized);
            forced.ToggleDebugPanel();
            // The panel has to work while the consent popup is still waiting, since this is the
            // way out of the forced state.
            forced.TapOn("DebugPanel/Card/Actions/RemoveForceGdprPopup");
            // The key is removed, not set to 0.
            Assert.False(forced.Platform.Preferences.HasKey(PreferenceKeys.ForceGdprPopup));
        }

        using var released = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilReady();
        Assert.False(released.Contexts.app.isUserAffectedByGdpr);
        Assert.DoesNotContain(released.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == "GdprPopup");
        Assert.True(released.Contexts.app.continueWithGdprConsent!.Value);
    }

    [Fact]
    public void DeleteUserDataMakesTheNextStartAFirstRun()
    {
        // Each value differs from what a first run would have, so a setting that survives the
        // deletion shows up below.
        using var preferences = new PreferencesFile()
            .WithInt(PreferenceKeys.AudioMuted, 1)
            .WithInt(PreferenceKeys.VibrationEnabled, 0)
            .WithString(PreferenceKeys.ThemeId, "Dark")
            .WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptOut)
            .WithInt(PreferenceKeys.HighScore, 41)
            .WithInt(PreferenceKeys.HighestLevel, 5)
            .WithInt(PreferenceKeys.AppRated, 1);
        using (var first = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilReady())
        {
            // Shows that the prepared file was really read; otherwise the checks on the next run
            // would prove nothing.
            Assert.True(first.Contexts.audio.isMuted);
            first.PressAction("DeleteUserData");
        }

        using var next = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilReady();
        var contexts = next.Contexts;
        Assert.False(contexts.audio.isMuted, "sound is on");
        Assert.True(contexts.app.isVibrationEnabled, "vibration is on");
        Assert.False(contexts.app.isAppRated);
        Assert.Equal(PreferenceKeys.DefaultThemeId, contexts.config.theme.Id);
        // A first run outside the region needs no consent, so the stored OptOut gives way to
        // NotRequired.
        Assert.Equal(GdprConsent.NotRequired, contexts.app.gdpr!.Value);
        Assert.Equal(0, contexts.gameState.highScore!.Value);
        Assert.Equal(0, next.Platform.Preferences.GetInt(PreferenceKeys.HighestLevel, 0));
    }

    [Fact]
    public void PrintFirebaseMessagingTokenWritesTheTokenToTheLog()
    {
        using var game = HeadlessRun.Start().UntilReady();
        // The token arrives some frames after the app is ready, and the action needs it to have
        // something to print.
        game.RunUntil(() => game.Contexts.app.hasFirebaseMessagingToken, maxFrames: 240);
        game.PressAction("PrintFirebaseMessagingToken");
        var token = game.Contexts.app.firebaseMessagingToken!.Value;
        // Only the end of the line is compared, so whatever the log puts in front does not matter.
        Assert.Contains(game.Log, line => line.EndsWith("DebugOptions: Firebase Messaging Token " + token, StringComparison.Ordinal));
    }

    [Fact]
    public void ShowRewardedVideoShowsAVideoForTheCheatTrigger()
    {
        using var game = HeadlessRun.Start().UntilReady();
        // A video has to be loaded before the action can show one.
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 240);
        game.PressAction("ShowRewardedVideo");
        // The ad unit appears some frames after the press; the five frames that follow let the
        // show be tracked in the log.
        game.RunUntil(() => AdMediationSdk.Instance.ShowingAdUnit is not null, maxFrames: 30);
        game.RunFrames(5);
        Assert.Contains(game.Log, line => line.EndsWith("TrackRewardedVideoShow- trigger: cheat", StringComparison.Ordinal));
    }

    [Fact]
    public void ShowMediationDebuggerOpensTheNetworksViewWhichSwitchesTheFillAndCloses()
    {
        using var game = HeadlessRun.Start().UntilReady();
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 240);
        game.PressAction("ShowMediationDebugger");
        game.RunFrames(1);
        var view = game.FindActive("DebugPanel/MediationDebugger")?.GetBehaviour<MediationDebuggerView>();
        Assert.NotNull(view);
        Assert.Contains("Fill mode: Fill", view.Lines);
        Assert.Contains("Rewarded video: loaded", view.Lines);

        // The fill mode applies to later loads. The video that is already loaded can still be
        // shown, which the last part of the test relies on.
        game.TapOn("DebugPanel/MediationDebugger/NoFill");
        Assert.True(game.FindActive("DebugPanel/MediationDebugger/NoFill")!.GetBehaviour<DebugButton>()!.Selected, "the fill mode in force stays lit");
        Assert.False(game.FindActive("DebugPanel/MediationDebugger/Fill")!.GetBehaviour<DebugButton>()!.Selected);

        // The view is modal: the panel's buttons under it take no press until it is closed.
        var showVideo = game.FindActive("DebugPanel/Card/Actions/ShowRewardedVideo")!.GetBehaviour<DebugButton>()!;
        game.TapOn("DebugPanel/Card/Actions/ShowRewardedVideo");
        // The count is read from the button itself, so it shows that the tap never reached it, not
        // merely that no video appeared.
        Assert.Equal(0, showVideo.ClickCount);
        game.TapOn("DebugPanel/MediationDebugger/Close");
        Assert.Null(game.FindActive("DebugPanel/MediationDebugger"));

        game.PressAction("ShowRewardedVideo");
        // Showing the loaded video leads to a new load, which now fails for lack of fill and is
        // listed in LastErrors.
        game.RunUntil(() => DebugOptions.Current.MediationDebugger.LastErrors.Count > 0, maxFrames: 600);
        game.PressAction("ShowMediationDebugger");
        game.RunFrames(15);
        Assert.Equal(AdNetworkFill.NoFill, AdMediationSdk.Instance.Fill);
        // Reads the view found before it was closed, so its lines must be up to date again once it
        // is reopened.
        Assert.Contains(view.Lines, line => line.Contains("load failed", StringComparison.Ordinal) && line.Contains("error " + AdMediationSdk.NoFillErrorCode, StringComparison.Ordinal));
    }

    [Fact]
    public void TheDebugPanelKeyOpensAndClosesThePanelWithLiveValues()
    {
        using var game = HeadlessRun.Start(seed: 1234).UntilReady();
        // The panel's root can be found while it is closed; the card is what appears and
        // disappears.
        Assert.Null(game.FindActive("DebugPanel/Card"));
        game.ToggleDebugPanel();
        // Gives the median and the worst time some frames to work on; at 60 frames per second each
        // takes 16.7 ms.
        game.RunFrames(30);
        var panel = game.FindActive("DebugPanel")!.GetBehaviour<DebugPanel>()!;
        Assert.True(panel.IsOpen);
        Assert.StartsWith("16.7 ms median, 16.7 ms worst", panel.Values.Frame, StringComparison.Ordinal);
        Assert.Equal("level none, seed 1234", panel.Values.Level);
        Assert.Equal(panel.Values.Consent, game.FindActive("DebugPanel/Card/Consent/Value")!.GetBehaviour<Brickfall.Engine.Ui.Label>()!.Text);

        game.PressAction("OptOut");
        Assert.StartsWith("OptOut, this run with consent", panel.Values.Consent, StringComparison.Ordinal);
        Assert.Equal("OptOut", panel.Values.LastAction);

        game.Contexts.app.ReplaceGdpr(GdprConsent.OptIn);
        // The consent was replaced behind the panel's back, so the change is announced by hand to
        // make the shown value follow.
        DebugOptions.Current.OnPropertyChanged("Gdpr");
        Assert.StartsWith("OptIn,", panel.Values.Consent, StringComparison.Ordinal);

        game.TapOn("DebugPanel/Card/Compact");
        Assert.True(panel.IsCompact);
        // The compact form drops the action buttons but keeps the live values; a second tap brings
        // the buttons back.
        Assert.Null(game.FindActive("DebugPanel/Card/Actions"));
        Assert.NotNull(game.FindActive("DebugPanel/Card/Frame/Value"));
        game.TapOn("DebugPanel/Card/Compact");
        Assert.NotNull(game.FindActive("DebugPanel/Card/Actions/OptIn"));

        game.ToggleDebugPanel();
        Assert.False(panel.IsOpen);
        Assert.Null(game.FindActive("DebugPanel/Card"));
    }
}
