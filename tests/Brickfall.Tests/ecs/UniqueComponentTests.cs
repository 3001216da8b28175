/*
 * Checks the context-level accessors for components that at most one entity may hold, and for
 * unique flags. Set fails on a second call, Replace reuses the entity, and Remove or clearing a
 * flag destroys the whole entity. The entity count shows in several tests whether an entity was
 * created, reused or destroyed. Each test works on its own Contexts, because xUnit creates the
 * class anew for every test.
 */
using Brickfall.Core.Config;
using Brickfall.Ecs;

namespace Brickfall.Tests.Ecs;

public sealed class UniqueComponentTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void SettingAUniqueComponentTwiceFailsWithTheFixedMessageAndHint()
    {
        _contexts.gameState.SetHighScore(3);

        var error = Assert.Throws<EcsException>(() => _contexts.gameState.SetHighScore(4));

        Assert.Equal("You should check if the context already has a highScoreEntity before setting it or use context.ReplaceHighScore().", error.Hint);
        Assert.Equal(
            "Could not set HighScore!\nGameState already has an entity with HighScoreComponent!\n"
            + "You should check if the context already has a highScoreEntity before setting it or use context.ReplaceHighScore().",
            error.Message);
        // The failed call must leave the first value in place, so 3 is still read and not 4.
        Assert.Equal(3, _contexts.gameState.highScore.Value);
    }

    [Fact]
    public void ReplacingAUniqueComponentTwiceKeepsOneEntityWithTheLastValue()
    {
        // No entity holds the component yet, so this first Replace has to create one. The second
        // must change that entity's value, leaving the count at 1.
        _contexts.gameState.ReplaceHighScore(3);
        var entity = _contexts.gameState.highScoreEntity;
        _contexts.gameState.ReplaceHighScore(5);

        Assert.Same(entity, _contexts.gameState.highScoreEntity);
        Assert.Equal(1, _contexts.gameState.count);
        Assert.Equal(5, _contexts.gameState.highScore.Value);
    }

    [Fact]
    public void RemovingAUniqueComponentDestroysItsWholeEntity()
    {
        var entity = _contexts.game.SetStartLevel(2, false);
        // A second, unrelated component shows that removal takes the entity with everything on it,
        // not just the start level.
        entity.AddAsset("Level");

        _contexts.game.RemoveStartLevel();

        Assert.False(entity.isEnabled);
        Assert.False(_contexts.game.hasStartLevel);
        Assert.Equal(0, _contexts.game.count);
    }

    [Fact]
    public void ReadingAMissingUniqueComponentIsAClearError()
    {
        var error = Assert.Throws<EcsException>(() => _contexts.gameState.score);

        Assert.Contains("GameState has no entity with ScoreComponent", error.Message);
    }

    [Fact]
    public void TwoEntitiesWithAUniqueComponentMakeItsAccessorsFail()
    {
        // Adding the component through the entities goes round the check in the context's setter,
        // which is how two holders can exist at once.
        _contexts.gameState.CreateEntity().AddScore(1);
        _contexts.gameState.CreateEntity().AddScore(2);

        // Even the has-accessor throws here: with two holders it answers neither true nor false.
        Assert.Throws<EcsException>(() => _contexts.gameState.hasScore);
    }

    [Fact]
    public void SettingTheUniquePauseFlagTrueTwiceCreatesOneEntity()
    {
        _contexts.gameState.isPause = true;
        _contexts.gameState.isPause = true;

        var entity = _contexts.gameState.pauseEntity;
        Assert.NotNull(entity);
        Assert.True(entity.isPause);
        Assert.Equal(1, _contexts.gameState.count);
    }

    [Fact]
    public void ClearingTheUniquePauseFlagDestroysThePauseEntity()
    {
        _contexts.gameState.isPause = true;
        // The entity is fetched before the flag is cleared, since pauseEntity is null afterwards
        // and the destroyed entity could not be examined.
        var entity = _contexts.gameState.pauseEntity!;

        _contexts.gameState.isPause = false;

        Assert.False(entity.isEnabled, "the pause entity should have been destroyed, not only lost its flag");
        Assert.Null(_contexts.gameState.pauseEntity);
        Assert.False(_contexts.gameState.isPause);
        Assert.Equal(0, _contexts.gameState.count);
    }

    [Fact]
    public void ClearingAnUnsetUniqueFlagDoesNothing()
    {
        _contexts.gameState.isPause = false;

        // Clearing must not create an entity just to hold a false flag.
        Assert.Equal(0, _contexts.gameState.count);
    }

    [Fact]
    public void TwoPluralFlagsUseThePrefixAre()
    {
        _contexts.app.areAllScenesPreloaded = true;
        _contexts.app.areAllServicesInitialized = true;

        // The same are-prefixed property exists on the context and on the entity that carries the
        // flag, and both have to agree.
        Assert.True(_contexts.app.allScenesPreloadedEntity!.areAllScenesPreloaded);
        Assert.True(_contexts.app.allServicesInitializedEntity!.areAllServicesInitialized);
    }

    [Fact]
    public void ConfigurationShortcutsReturnTheUniqueValues()
    {
        var app = new AppConfigAsset();
        var game = new GameConfigAsset();
        var theme = new Brickfall.Ui.Themes.ThemeConfigAsset();
        _contexts.config.SetAppConfig(app);
        _contexts.config.SetGameConfig(game);
        _contexts.config.SetThemeConfig(theme);

        Assert.Same(app, _contexts.config.app);
        Assert.Same(game, _contexts.config.game);
        Assert.Same(theme, _contexts.config.theme);
    }
}
