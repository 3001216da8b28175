/*
 * Plays the headless game to each popup and consent screen in four languages and compares the font
 * size the title was really drawn at with the one size of its style. The titles are reached by
 * playing, so the steps in a test depend on each other: a popup has to be opened and settled
 * before its title can be read, and closed before play goes on. AssertTitle does each comparison
 * and fails with the path when the object is not on screen.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Ui.Localization;

// A title too long for one line wraps to a second before it shrinks, so every title of one style is drawn at
// that style's one size in every language.
[Collection(ProcessWideStateCollection.Name)]
public sealed class TitleSizeTests
{
    private const float PopupTitleSize = 64f;
    private const float ConsentTitleSize = 72f;

    public static TheoryData<string> Languages() => new() { "English", "German", "French", "Spanish" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNoVideoAndLevelCompleteTitlesKeepThePopupTitleSize(string language)
    {
        using var prefs = new PreferencesFile();
        // With no ad to fill the request, tapping skip leads to the no-video popup instead of a
        // video. Continuing from there leaves the level playable, so the same run can win it and
        // reach the level-complete title.
        using var game = LevelLoop.Play(prefs, 2, AdNetworkFill.NoFill, language: language);

        game.TapOn("BottomUi/SkipButton");
        game.RunFrames(LevelLoop.Settle);
        AssertTitle(game, "NoAdsPopup/Panel/Title", PopupTitleSize);
        game.TapOn("NoAdsPopup/Panel/ContinueButton");
        game.RunFrames(LevelLoop.Settle);

        game.WinShot();
        game.RunUntilResolved();
        game.RunFrames(185 + LevelLoop.Settle);
        AssertTitle(game, "LevelCompletePopup/Panel/Title", PopupTitleSize);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheAllLevelsAndLevelFailTitlesKeepThePopupTitleSize(string language)
    {
        // The two popups need different levels, so each gets its own game and preferences. The
        // blocks dispose the first game before the second starts.
        using (var prefs = new PreferencesFile())
        using (var game = LevelLoop.Play(prefs, ShippedLevels.Last, language: language))
        {
            game.WinShot();
            game.RunUntilResolved();
            game.RunFrames(185 + LevelLoop.Settle);
            AssertTitle(game, "AllLevelsCompletePopup/Panel/Title", PopupTitleSize);
        }
        using (var prefs = new PreferencesFile())
        using (var game = LevelLoop.Play(prefs, 1, language: language))
        {
            game.FailLevel();
            game.RunFrames(125 + LevelLoop.Settle);
            AssertTitle(game, "LevelFailPopup/Panel/Title", PopupTitleSize);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryConsentTitleKeepsTheConsentTitleSize(string language)
    {
        using var preferences = new PreferencesFile();
        // A German player without stored consent is asked at the start. Each later screen is
        // reached through the one before it: opt in, reopen the settings, switch sharing off,
        // save, then confirm.
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "DE", Language = language }, PreferencesPath = preferences.FilePath });
        game.RunFrames(60);
        AssertTitle(game, "GdprPopup/Panel/Title", ConsentTitleSize);
        game.TapOn("GdprPopup/Panel/OptInButton");
        game.UntilMenuShown().OpenConsentSettings();
        AssertTitle(game, "GdprOptOutPopup/Panel/Title", ConsentTitleSize);
        game.TapAndSettle("GdprOptOutPopup/Panel/ShareRow/Switch").TapAndSettle("GdprOptOutPopup/Panel/SaveButton");
        AssertTitle(game, "GdprOptOutConfirmationScreen/Title", ConsentTitleSize);
        game.TapAndSettle("GdprOptOutConfirmationScreen/ConfirmButton");
        AssertTitle(game, "GdprRestartGame/Title", ConsentTitleSize);
    }

    private static void AssertTitle(HeadlessGame game, string path, float size)
    {
        // FontSizeUsed is the size after the label has fitted its text, so a title that had to
        // shrink differs from the expected size. The comparison is exact: even 63.5 for 64 fails.
        var label = (game.FindActive(path) ?? throw new InvalidOperationException(path + " is not shown")).GetBehaviour<Label>()!;
        Assert.True(label.FontSizeUsed == size, $"\"{label.Text}\" ({path}) is drawn at {label.FontSizeUsed}, not at its title size {size}");
    }
}
