/*
 * Starts the headless game and follows the splash screen until the game is ready. One test checks
 * its colour, how long it lives and that it is destroyed; the other looks at each start-up frame
 * and requires the window's clear colour and the splash backdrop to be on the light or dark side
 * of the stored theme.
 */
using Brickfall.App.Scenes;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.App.Scenes;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SplashScreenTests
{
    [Fact]
    public void TheSplashScreenShowsInTheCurrentThemeAndGoesInTheFrameTheGameIsReady()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var contexts = game.Contexts;
        // Entity and view are fetched while the splash screen is still up, because the checks
        // after the run need these same objects once they are gone.
        var entity = Assert.Single(contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), e => e.asset!.Value == "SplashScreen");
        var view = Assert.IsType<SplashScreenView>(entity.view!.Value);
        Assert.Equal(contexts.config.theme.SplashScreenLogoColor, view.Logo.Color);
        Assert.False(contexts.app.isGameReady);
        Assert.True(entity.isEnabled, "the splash screen stays until the game is ready");

        game.RunUntil(() => contexts.app.isGameReady, maxFrames: 120);

        Assert.False(entity.isEnabled, "the entity is destroyed in the frame the game is ready");
        Assert.True(view.SceneObject.IsDestroyed, "the splash screen is not pooled");
    }

    [Theory]
    [InlineData("Default", true)]
    [InlineData("Dark", false)]
    public void FromTheFirstFrameToTheMenuTheWindowShowsOnlyTheStoredThemesSide(string themeId, bool light)
    {
        // The theme has to be in the preferences file before the game starts, since the very first
        // frame is already checked.
        using var preferences = new PreferencesFile().WithString(PreferenceKeys.ThemeId, themeId);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath);
        var splashSeen = false;

        for (var frame = 0; frame < 300 && !game.Contexts.app.isGameReady; frame++)
        {
            game.RunFrames(1);
            // What the window is cleared to, and what covers it while the game starts.
            var camera = Assert.Single(game.Engine.Cameras.AllActive);
            AssertSide(camera.BackgroundColor, $"the window's clear colour in frame {frame}");
            // In frames without an active backdrop only the clear colour is checked; splashSeen
            // makes sure the backdrop was checked at least once.
            if (game.FindActive("SplashScreen/Background")?.GetBehaviour<Image>() is { } backdrop)
            {
                splashSeen = true;
                AssertSide(backdrop.Color, $"the splash screen's backdrop in frame {frame}");
            }
        }

        // The loop also ends at 300 frames, so readiness has to be asserted separately.
        Assert.True(game.Contexts.app.isGameReady, "the game should get ready");
        Assert.True(splashSeen, "the splash screen should cover the start");

        void AssertSide(Color color, string what)
        {
            // The weights add up to 1, so a grey keeps its own value: 0.9 in all three channels
            // gives 0.9 and counts as light, 0.1 counts as dark. Exactly 0.5 counts as dark.
            var luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
            Assert.True(luminance > 0.5f == light, $"{what} ({color}) should be {(light ? "light" : "dark")} in the theme {themeId}");
        }
    }
}
