/*
 * Opens the settings screen in the headless game and checks its switches, theme, haptics, consent
 * button and way back. A change is checked twice where it matters: in the contexts, which hold the
 * setting, and in the switch on screen, which Switches and IsOn read. What should outlast a run is
 * tested by starting a second game on the same preferences file. Colours are compared with the
 * theme through ThemeLook, which looks at active objects only, so a screen must be showing when it
 * is checked.
 */
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;

namespace Brickfall.Tests.Ui.Menus;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SettingsScreenTests
{
    private const string SoundRow = "SettingsScreen/SoundRow";
    private const string VibrationRow = "SettingsScreen/VibrationRow";
    private const string DarkThemeRow = "SettingsScreen/DarkThemeRow";

    [Fact]
    public void TheRowsChangeSoundVibrationAndThemeAndTheNextRunStartsWithThem()
    {
        using var preferences = new PreferencesFile();
        // The block disposes the first game before the second one opens the same file, so the
        // second sees what a finished run left behind.
        using (var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown().OpenSettings())
        {
            Assert.Equal((true, true, false), Switches(game));

            game.TapAndSettle(SoundRow).TapAndSettle(VibrationRow).TapAndSettle(DarkThemeRow);

            var contexts = game.Contexts;
            // The sound switch is the inverse of the flag: switch off means isMuted is true.
            // Vibration and its switch agree.
            Assert.True(contexts.audio.isMuted);
            Assert.False(contexts.app.isVibrationEnabled);
            Assert.Equal("Dark", contexts.config.theme.Id);
            Assert.Equal((false, false, true), Switches(game));
        }

        using (var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown())
        {
            var contexts = game.Contexts;
            Assert.True(contexts.audio.isMuted, "sound stays off");
            Assert.False(contexts.app.isVibrationEnabled, "vibration stays off");
            Assert.Equal("Dark", contexts.config.theme.Id);
            game.OpenSettings();
            Assert.Equal((false, false, true), Switches(game));

            // The theme row is left alone this time, so its switch must stay on while the other
            // two go back.
            game.TapAndSettle(SoundRow).TapAndSettle(VibrationRow);
            Assert.False(contexts.audio.isMuted);
            Assert.True(contexts.app.isVibrationEnabled);
            Assert.Equal((true, true, true), Switches(game));
        }
    }

    [Fact]
    public void SwitchingTheThemeRethemesEveryVisibleControlAndTheMenuBelowWhenItComesBack()
    {
        using var game = HeadlessRun.Start().UntilMenuShown().OpenSettings();
        var settings = game.FindActive("SettingsScreen")!;
        var contexts = game.Contexts;
        // The look is checked before the switch too, so a mismatch afterwards can be put down to
        // the theme change.
        Assert.Empty(ThemeLook.Mismatches(settings, contexts.config.theme));

        game.TapAndSettle(DarkThemeRow);

        var dark = contexts.config.theme;
        Assert.Equal("Dark", dark.Id);
        // A screen with no themed controls would give an empty mismatch list as well, so the count
        // makes sure there was something to compare.
        Assert.True(ThemeLook.ControlCount(settings) >= 10, "the check covers the screen's controls");
        Assert.Empty(ThemeLook.Mismatches(settings, dark));

        // The menu is hidden while the theme changes and can only be checked after it is back and
        // its show has run to the end.
        game.PressBack();
        game.RunFrames(MenuNavigation.ShowFrames);
        var menu = game.FindActive("MainMenu")!;
        Assert.Empty(ThemeLook.Mismatches(menu, dark));
    }

    [Fact]
    public void TurningVibrationOnPlaysTheSuccessHapticAndTurningItOffPlaysNone()
    {
        // Vibration is stored as off, so the first tap turns it on and the second turns it off
        // again.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.VibrationEnabled, 0);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown().OpenSettings();
        // Haptics from starting the game and opening the screen are in the same list, so only
        // those after this count are compared.
        var before = game.Vibrations.Count;

        game.TapAndSettle(VibrationRow);

        Assert.True(game.Contexts.app.isVibrationEnabled);
        // The success pulse outranks the switch's selection haptic of the same frame.
        Assert.Equal([20L], game.Vibrations.Skip(before));

        game.TapAndSettle(VibrationRow);
        Assert.False(game.Contexts.app.isVibrationEnabled);
        // The list is the same as after the first tap, which shows that the second one added
        // nothing.
        Assert.Equal([20L], game.Vibrations.Skip(before));
    }

    [Theory]
    [InlineData("DE", true)]
    [InlineData("FR", true)]
    [InlineData("US", false)]
    [InlineData("", false)]
    public void TheConsentButtonIsThereOnlyForPlayersInTheRegion(string country, bool shown)
    {
        // Consent is already given, so no consent popup stands in the way and the button depends
        // on the country alone. An empty country counts as outside the region.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start(country, preferences.FilePath).UntilMenuShown().OpenSettings();

        Assert.Equal(shown, game.FindActive("SettingsScreen/GdprButton") is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsentButtonStandsOutFromTheScreensBackdropInBothThemes(bool dark)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenSettings();
        if (dark)
            game.TapAndSettle(DarkThemeRow);

        var face = game.FindActive("SettingsScreen/GdprButton")!.GetBehaviour<Brickfall.Engine.Ui.Image>()!.Color;
        var backdrop = game.FindActive("SettingsScreen/Background")!.GetBehaviour<Brickfall.Engine.Ui.Image>()!.Color;

        // The ratio of relative luminances (as for text contrast); 1 is the same brightness.
        var contrast = (MathF.Max(Luminance(face), Luminance(backdrop)) + 0.05f) / (MathF.Min(Luminance(face), Luminance(backdrop)) + 0.05f);
        // Luminances of 0.50 and 0.40 give 0.55 / 0.45 = 1.22 and fail; 0.55 and 0.40 give 0.60 /
        // 0.45 = 1.33 and pass. The larger value goes on top, so it does not matter which of the
        // two is brighter.
        Assert.True(contrast >= 1.25f, $"the button's face {face} is {contrast:F2} times as bright as the backdrop {backdrop}");
    }

    /// <summary>
    /// Relative luminance of an sRGB colour. The channels are made linear before they are weighted,
    /// and the weights add up to 1, so black gives 0 and white gives 1. Alpha is ignored.
    /// </summary>
    private static float Luminance(Brickfall.Engine.Mathematics.Color color)
    {
        // Very dark values use the straight part of the sRGB curve, the rest the power part: 0.5
        // becomes about 0.214, not 0.5.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }

    [Fact]
    public void TheBackButtonClosesTheScreenAndTheMenuComesBack()
    {
        using var game = HeadlessRun.Start().UntilMenuShown().OpenSettings();

        game.TapAndSettle("SettingsScreen/Header/BackButton");

        Assert.Null(game.FindActive("SettingsScreen"));
        Assert.NotNull(game.FindActive("MainMenu/PlayButton"));
    }

    private static (bool Sound, bool Vibration, bool DarkTheme) Switches(Brickfall.Hosting.HeadlessGame game) =>
        (IsOn(game, SoundRow), IsOn(game, VibrationRow), IsOn(game, DarkThemeRow));

    /// <summary>
    /// Reads the switch as shown, not the setting behind it. The settings screen must be open,
    /// since FindActive finds nothing otherwise and the call fails.
    /// </summary>
    private static bool IsOn(Brickfall.Hosting.HeadlessGame game, string row) =>
        game.FindActive(row + "/Switch")!.GetBehaviour<UiSwitch>()!.IsToggled;
}
