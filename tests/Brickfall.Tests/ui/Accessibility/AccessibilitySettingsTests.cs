/*
 * Plays the headless game to check the accessibility settings: text size, reduced motion and the
 * colour-blind palette. One test changes them through the settings screen and starts a second run
 * on the same preferences file, and another stores sizes that are not on offer. The rest store the
 * largest size, walk through the screens and popups in several languages and measure the labels.
 * That measuring goes through AssertEveryLabelFits, which gathers the visible labels with Collect
 * and compares rectangles with Holds.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Interface;
using Brickfall.Ui.Controls;

namespace Brickfall.Tests.Ui.Accessibility;

/// <summary>
/// A game start sets process-wide instances, so these runs must not overlap with others.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class AccessibilitySettingsTests
{
    private const string TextSizeRow = "SettingsScreen/TextSizeRow";
    private const string ReduceMotionRow = "SettingsScreen/ReduceMotionRow";
    private const string PaletteRow = "SettingsScreen/ColorBlindPaletteRow";
    private const string HighScore = "MainMenu/HighScore";

    [Fact]
    public void TheAccessibilityRowsChangeTheirSettingsAndTheNextRunStartsWithThem()
    {
        // The file outlives both games, and it is the only thing that carries the settings from
        // the first run to the second.
        using var preferences = new PreferencesFile();
        float normalHighScoreSize;
        using (var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown())
        {
            // Measured at 100 %, before any change, to compare with the second run.
            normalHighScoreSize = LabelAt(game, HighScore).FontSizeUsed;
            game.OpenSettings();
            Assert.Equal("100 %", ValueText(game));
            Assert.Equal((false, false), Switches(game));

            // A tap moves one step along 100, 125, 150 and then back to 100.
            game.TapAndSettle(TextSizeRow);
            Assert.Equal(125, game.Contexts.app.textSize.Percent);
            Assert.Equal("125 %", ValueText(game));
            game.TapAndSettle(TextSizeRow).TapAndSettle(ReduceMotionRow).TapAndSettle(PaletteRow);

            var app = game.Contexts.app;
            Assert.Equal(150, app.textSize.Percent);
            Assert.Equal("150 %", ValueText(game));
            Assert.True(app.isReduceMotion);
            Assert.True(app.isColorBlindPalette);
            Assert.Equal((true, true), Switches(game));
        }

        using (var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown())
        {
            var app = game.Contexts.app;
            Assert.Equal(150, app.textSize.Percent);
            Assert.True(app.isReduceMotion, "less motion stays on");
            Assert.True(app.isColorBlindPalette, "the palette stays on");
            // The bound is 1.2 times the normal size, below the full 1.5 of the setting, so the
            // drawn size need not grow in exact proportion.
            Assert.True(LabelAt(game, HighScore).FontSizeUsed > normalHighScoreSize * 1.2f,
                $"the high score is drawn at {LabelAt(game, HighScore).FontSizeUsed}, against {normalHighScoreSize} at 100 %");

            game.OpenSettings();
            Assert.Equal("150 %", ValueText(game));
            Assert.Equal((true, true), Switches(game));
            // One tap past 150 wraps to 100, and a second tap on the switch turns it off again.
            game.TapAndSettle(TextSizeRow).TapAndSettle(ReduceMotionRow);
            Assert.Equal(100, app.textSize.Percent);
            Assert.False(app.isReduceMotion);
        }
    }

    /// <summary>
    /// None of the values is a step on offer: zero, one between 125 and 150, a valid size with its
    /// sign turned, and one far too large.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(130)]
    [InlineData(-150)]
    [InlineData(400)]
    public void AStoredTextSizeThatIsNoChoiceFallsBackToTheNormalSizeWithAWarning(int stored)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.TextSize, stored);
        using (var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown())
        {
            Assert.Equal(100, game.Contexts.app.textSize.Percent);
            Assert.Contains(game.Log, line => line.Contains("[WARN]", StringComparison.Ordinal) && line.Contains(stored + " %", StringComparison.Ordinal));
        }

        // The corrected size is also written back. This is read after the game is disposed, and a
        // missing key would show as -1.
        Assert.Equal(100, preferences.ReadInt(PreferenceKeys.TextSize, -1));
    }

    public static TheoryData<string> Languages() => new() { "English", "German", "French", "Spanish" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void AtTheLargestTextSizeEveryLabelOfTheMenuTheSettingsAndTheControlsFitsItsRectangle(string language)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.TextSize, 150);
        // Started directly and not through HeadlessRun, because the consent popup has to stay open
        // for measuring and the language must be set.
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Device = new DeviceOptions { Country = "DE", Language = language },
            PreferencesPath = preferences.FilePath,
        });
        game.RunUntil(() => game.FindActive("GdprPopup/Panel/OptInButton") is not null, maxFrames: 600);
        // The popup gets its opening frames first, so its labels are measured at rest.
        game.RunFrames(MenuNavigation.ShowFrames);
        AssertEveryLabelFits(game, "GdprPopup");
        game.TapAndSettle("GdprPopup/Panel/OptInButton");
        game.RunFrames(MenuNavigation.ShowFrames);
        AssertEveryLabelFits(game, "MainMenu");
        game.OpenSettings();
        AssertEveryLabelFits(game, "SettingsScreen");
        game.TapAndSettle("SettingsScreen/ControlsButton");
        AssertEveryLabelFits(game, "ControlsScreen");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void AtTheLargestTextSizeTheLevelBarTheNoVideoPopupAndTheResultPopupsKeepEveryTextInsideTheirPanels(string language)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.TextSize, 150);
        // The ad network is told to have nothing to offer, so that the skip button below leads to
        // the popup about missing videos.
        using var game = LevelLoop.Play(preferences, 2, AdNetworkFill.NoFill, language: language);
        AssertEveryLabelFits(game, "LevelUi");
        AssertEveryLabelFits(game, "BottomUi");

        game.TapOn("BottomUi/SkipButton");
        game.RunFrames(MenuNavigation.ShowFrames);
        AssertEveryLabelFits(game, "NoAdsPopup", "NoAdsPopup/Panel");
        game.TapAndSettle("NoAdsPopup/Panel/ContinueButton");

        game.WinShot();
        game.RunUntilResolved();
        // The result popup does not appear at once when the shots are resolved, so the wait covers
        // the delay before it as well as its opening. The failed level further down waits in the
        // same way with a shorter delay.
        game.RunFrames(185 + MenuNavigation.ShowFrames);
        AssertEveryLabelFits(game, "LevelCompletePopup", "LevelCompletePopup/Panel");
        game.TapAndSettle("LevelCompletePopup/Panel/ContinueButton");

        // Continuing from the completed level leads into another one, which is then failed to
        // reach the last popup.
        game.FailLevel();
        game.RunFrames(125 + MenuNavigation.ShowFrames);
        AssertEveryLabelFits(game, "LevelFailPopup", "LevelFailPopup/Panel");
    }

    /// <summary>
    /// Fails when a label's text does not fit its own rectangle and, if a panel is given, when a
    /// label's rectangle reaches outside that panel. The offenders are listed by path, so the
    /// failure message names them.
    /// </summary>
    private static void AssertEveryLabelFits(HeadlessGame game, string screen, string? panel = null)
    {
        var root = game.FindActive(screen) ?? throw new InvalidOperationException("No " + screen + " is shown.");
        var labels = new List<(string Path, Label Label)>();
        Collect(root, screen, labels);
        // A screen without texts would pass the checks below without testing anything.
        Assert.True(labels.Count > 0, screen + " has texts to check");
        var spilling = labels.Where(entry => !entry.Label.TextFits).Select(entry => entry.Path + " \"" + entry.Label.Text + "\" at " + entry.Label.FontSizeUsed);
        Assert.Empty(spilling);
        if (panel is null)
            return;
        // Both rectangles are taken in screen coordinates, so labels nested at different depths
        // can be compared with the panel directly.
        var frame = game.FindActive(panel)!.GetBehaviour<RectTransform>()!.ScreenRect;
        var outside = labels.Where(entry => !Holds(frame, entry.Label.RectTransform!.ScreenRect)).Select(entry => entry.Path);
        Assert.Empty(outside);
    }

    /// <summary>
    /// Walks the tree depth first and adds labels that have text. A hidden child is skipped
    /// together with what lies below it, and the path grows by one name per level for use in
    /// messages.
    /// </summary>
    private static void Collect(SceneObject sceneObject, string path, List<(string, Label)> labels)
    {
        if (sceneObject.GetBehaviour<Label>() is { } label && !string.IsNullOrEmpty(label.Text))
            labels.Add((path, label));
        for (var i = 0; i < sceneObject.ChildCount; i++)
        {
            var child = sceneObject.GetChild(i);
            if (child.ActiveInHierarchy)
                Collect(child, path + "/" + child.Name, labels);
        }
    }

    /// <summary>
    /// Allows one unit of overhang on each side for rounding: a panel from 100 to 300 holds a label
    /// from 99 to 301, but not one from 98 to 300.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 1f && inner.XMax <= outer.XMax + 1f && inner.YMin >= outer.YMin - 1f && inner.YMax <= outer.YMax + 1f;

    /// <summary>
    /// The path must lead to an active object with a label; otherwise the test stops here with a
    /// null reference.
    /// </summary>
    private static Label LabelAt(HeadlessGame game, string path) => game.FindActive(path)!.GetBehaviour<Label>()!;

    private static string ValueText(HeadlessGame game) => LabelAt(game, TextSizeRow + "/Value").Text;

    private static (bool ReduceMotion, bool Palette) Switches(HeadlessGame game) => (IsOn(game, ReduceMotionRow), IsOn(game, PaletteRow));

    /// <summary>
    /// Reads the switch control itself, so the tests compare what the screen shows with the flags
    /// in the app context.
    /// </summary>
    private static bool IsOn(HeadlessGame game, string row) => game.FindActive(row + "/Switch")!.GetBehaviour<UiSwitch>()!.IsToggled;
}
