/*
 * Follows the main menu from start-up into a round and back out of a pause. Each test starts a
 * headless game, waits for isGameReady and then runs 60 more frames so that the screens can finish
 * changing before it looks or taps. Expected values are planted in the preferences file before the
 * start, since the game reads them from there.
 */
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Menus;

[Collection(ProcessWideStateCollection.Name)]
public sealed class MainMenuViewTests
{
    [Fact]
    public void TheMenuMakesTheGameReadySoTheSplashScreenGoesAndShowsTheBestScore()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighScore, 42);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();

        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 120);
        game.RunFrames(60);

        Assert.True(game.Contexts.app.isGameReady, "linking the menu should make the game ready");
        // The splash screen is gone only after the extra frames; readiness alone marks the start
        // of the change.
        Assert.Null(game.FindActive("SplashScreen"));
        var label = game.FindActive("MainMenu/HighScore")?.GetBehaviour<UiLabel>();
        Assert.NotNull(label);
        // The stored 42 passes through the base text's caption, "Best: " and the score.
        Assert.Equal("Best: 42", label.Text);
    }

    [Fact]
    public void TappingPlayStartsTheStoredLevelShowsTheAimViewAndClosesTheMenu()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 3);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 120);
        game.RunFrames(60);

        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(60);

        var contexts = game.Contexts;
        Assert.True(contexts.gameState.isRoundStarted, "play should start a round");
        // Level 3 comes from the stored highest level, so play resumes there and not at level 1.
        Assert.Equal(3, contexts.game.currentLevel.Value);
        Assert.NotNull(game.FindActive("AimView"));
        Assert.Null(game.FindActive("MainMenu"));
    }

    [Fact]
    public void PlayDuringAPauseEndsThePauseInsteadOfStartingAnotherRound()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 120);
        game.RunFrames(60);
        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(60);
        var contexts = game.Contexts;
        // Identifies the level entity of the running round; a new round would create an entity
        // with another index.
        var level = contexts.game.levelEntity!.creationIndex;

        // Sets up the pause by hand: the flag goes on and the menu opens over the running round,
        // without going through the game's own pause control.
        contexts.gameState.isPause = true;
        contexts.game.CreateGameScreen("MainMenu", true);
        game.RunFrames(60);
        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(60);

        Assert.False(contexts.gameState.isPause, "play should end the pause");
        // The same index shows that the tap went back to the old round.
        Assert.Equal(level, contexts.game.levelEntity!.creationIndex);
        Assert.Null(game.FindActive("MainMenu"));
    }
}
