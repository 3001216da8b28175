/*
 * Follows the splash screen of a headless game from initialisation until isGameReady is raised.
 * The entity and view are taken while the screen is up, because afterwards the entity is destroyed
 * and could no longer be found through its asset.
 */
using Brickfall.App.Scenes;

namespace Brickfall.Tests.App.Scenes;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SplashScreenTests
{
    [Fact]
    public void TheSplashScreenShowsInTheCurrentThemeAndGoesInTheFrameTheGameIsReady()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var contexts = game.Contexts;
        var entity = Assert.Single(contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), e => e.asset!.Value == "SplashScreen");
        var view = Assert.IsType<SplashScreenView>(entity.view!.Value);
        Assert.Equal(contexts.config.theme.SplashScreenLogoColor, view.Logo.Color);
        Assert.False(contexts.app.isGameReady);
        Assert.True(entity.isEnabled, "the splash screen stays until the game is ready");

        // No further frame runs after the flag is seen, so the checks below hold for that same
        // frame.
        game.RunUntil(() => contexts.app.isGameReady, maxFrames: 120);

        Assert.False(entity.isEnabled, "the entity is destroyed in the frame the game is ready");
        Assert.True(view.SceneObject.IsDestroyed, "the splash screen is not pooled");
    }
}
