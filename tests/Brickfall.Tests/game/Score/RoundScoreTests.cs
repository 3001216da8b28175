/*
 * Follows the score from resolved shots to the stored best and the menu's label. The first test
 * plays through the interface by tapping buttons and then starts a second game on the same
 * preferences file; the others write hit counts into the context and wait until the shot resolves.
 * The score keeps adding up over level restarts, while the hit count belongs to one level.
 */
using Brickfall.Engine.Ui;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Game.Score;

[Collection(ProcessWideStateCollection.Name)]
public sealed class RoundScoreTests
{
    [Fact]
    public void TheMenusBestRisesByTheBricksKnockedDownInALevelAndIsStillThereAfterARestart()
    {
        using var prefs = new PreferencesFile();
        // Declared outside the block because the second game is compared with it after the first
        // has been disposed.
        int knocked;
        using (var game = LevelLoop.Play(prefs))
        {
            game.PlayLevelUntilItEnds();
            knocked = game.Contexts.game.hitCount!.Value;
            Assert.True(game.Contexts.game.isLevelComplete, "the first level is won with one shot");
            game.RunUntil(() => game.FindActive("LevelCompletePopup/Panel/ContinueButton") is not null, maxFrames: 400);
            game.RunFrames(LevelLoop.Settle);
            game.TapOn("LevelCompletePopup/Panel/ContinueButton");
            game.RunFrames(LevelLoop.Settle);

            // The pause button leads to the main menu, where the best is shown.
            game.TapOn("GameUi/PauseButton");
            game.RunFrames(LevelLoop.Settle);
            Assert.Equal("Best: " + knocked, BestShown(game));
        }

        using var again = HeadlessGame.Start(new HeadlessOptions { Device = new Brickfall.Engine.Platform.Device.DeviceOptions { Country = "US" }, PreferencesPath = prefs.FilePath });
        again.RunUntil(() => again.Contexts.app.isGameReady, maxFrames: 240);
        Assert.Equal("Best: " + knocked, BestShown(again));
        // The fallback of -1 tells a missing key apart from a stored score.
        Assert.Equal(knocked, again.Platform.Preferences.GetInt(PreferenceKeys.HighScore, -1));
    }

    [Fact]
    public void EachResolvedShotAddsTheBricksItKnockedDownAndALevelStartedAgainCountsFromNothing()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs);
        var contexts = game.Contexts;

        contexts.game.ReplaceHitCount(10);
        game.RunUntilResolved();
        Assert.Equal(10, contexts.gameState.score.Value);
        // The hit count is a running total for the level, so this shot adds 25 - 10 = 15 and the
        // score becomes 25, not 35.
        contexts.game.ReplaceHitCount(25);
        game.RunUntilResolved();
        Assert.Equal(25, contexts.gameState.score.Value);

        game.TapOn("GameUi/RestartButton");
        game.RunFrames(LevelLoop.Settle);
        contexts.game.ReplaceHitCount(4);
        game.RunUntilResolved();
        // The restarted level counts from zero again, so its 4 bricks are added in full: 25 + 4 =
        // 29.
        Assert.Equal(29, contexts.gameState.score.Value);
        Assert.Equal(29, contexts.gameState.highScore.Value);
    }

    [Fact]
    public void AScoreBelowTheStoredBestLeavesIt()
    {
        using var prefs = new PreferencesFile().WithInt(PreferenceKeys.HighScore, 5000);
        using var game = LevelLoop.Play(prefs);

        game.Contexts.game.ReplaceHitCount(12);
        game.RunUntilResolved();

        Assert.Equal(12, game.Contexts.gameState.score.Value);
        Assert.Equal(5000, game.Contexts.gameState.highScore.Value);
        Assert.Equal(5000, game.Platform.Preferences.GetInt(PreferenceKeys.HighScore, -1));
    }

    /// <summary>
    /// Works just while the main menu is on screen, as the label is looked up among the active
    /// objects.
    /// </summary>
    private static string BestShown(HeadlessGame game) =>
        game.FindActive("MainMenu/HighScore")!.GetBehaviour<Label>()!.Text;
}
