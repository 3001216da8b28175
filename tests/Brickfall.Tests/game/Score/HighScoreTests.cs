/*
 * Checks the path of the high score from the preferences file into the game state and, once
 * beaten, back to the preferences.
 */
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Game.Score;

[Collection(ProcessWideStateCollection.Name)]
public sealed class HighScoreTests
{
    [Fact]
    public void TheStoredHighScoreIsReadWhenTheGameStartsAndARoundScoreOfZeroLeavesIt()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighScore, 42);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();
        var gameState = game.Contexts.gameState;
        Assert.Equal(42, gameState.highScore.Value);

        // Starting a round sets the score to 0, which must not overwrite the higher stored value.
        game.Contexts.gameState.isStartRound = true;
        game.RunFrames(1);
        Assert.Equal(0, gameState.score.Value);
        Assert.Equal(42, gameState.highScore.Value);

        gameState.ReplaceScore(50);
        game.RunFrames(1);
        Assert.Equal(50, gameState.highScore.Value);
        // The game state has the new high score after one frame; the stored value is read only
        // after this second one.
        game.RunFrames(1);
        Assert.Equal(50, game.Platform.Preferences.GetInt(PreferenceKeys.HighScore, -1));
    }

}
