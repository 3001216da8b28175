/*
 * Checks the pause and restart controls and what happens when several level starts are requested
 * at once. Starts are counted by watching the group of start requests, or read from the resulting
 * level and the log. The rule under test is that one frame starts one level: the first request
 * wins and the other is logged and dropped.
 */
using Brickfall.Game.Level;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameControlsTests
{
    [Fact]
    public void ThePauseControlOpensTheMainMenuAndPlayReturnsToTheSameLevel()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 3);
        // The creation index identifies the level entity, so finding the same one after the pause
        // proves that the level went on and was not rebuilt.
        var level = game.Contexts.game.levelEntity!.creationIndex;

        game.TapOn("GameUi/PauseButton");
        game.RunFrames(LevelLoop.Settle);
        Assert.True(game.Contexts.gameState.isPause);
        Assert.NotNull(game.FindActive("MainMenu"));
        Assert.Null(game.FindActive("GameUi"));

        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.False(game.Contexts.gameState.isPause);
        Assert.Null(game.FindActive("MainMenu"));
        Assert.NotNull(game.FindActive("GameUi/PauseButton"));
        Assert.Equal(level, game.Contexts.game.levelEntity!.creationIndex);
        Assert.Equal(3, game.Contexts.game.currentLevel!.Value);
        game.AssertNoErrors();
    }

    [Fact]
    public void RestartStartsTheLevelOncePerPressAndNotAfterTheLevelIsComplete()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);
        var starts = 0;
        // Subscribed after Play has returned, so the start of the level itself is not counted.
        game.Contexts.game.GetGroup(GameMatcher.StartLevel).OnEntityAdded += (_, _, _, _) => starts++;

        game.TapOn("GameUi/RestartButton");
        game.RunFrames(5);
        Assert.Equal(1, starts);
        game.TapOn("GameUi/RestartButton");
        game.RunFrames(5);
        Assert.Equal(2, starts);
        Assert.Equal(2, game.Log.Count(line => line.EndsWith("TrackRetry : 1", StringComparison.Ordinal)));

        game.WinShot();
        game.RunUntilResolved();
        Assert.True(game.Contexts.game.isLevelComplete);
        // Both controls are still tapped after the win, and neither may have an effect: the start
        // count stays at 2 and no pause begins.
        game.TapOn("GameUi/RestartButton");
        game.TapOn("GameUi/PauseButton");
        game.RunFrames(5);

        Assert.Equal(2, starts);
        Assert.False(game.Contexts.gameState.isPause, "the pause control is unbound after the level is complete");
        game.AssertNoErrors();
    }

    [Fact]
    public void ARestartPressAndASecondStartRequestInOneFrameStartOneLevelAndTheFrameGoesOn()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 2);
        var starts = new List<int>();
        game.Contexts.game.GetGroup(GameMatcher.StartLevel).OnEntityAdded += (_, entity, _, _) => starts.Add(entity.startLevel!.Value);
        var restart = game.CentreOf("GameUi/RestartButton");
        var dispatcher = game.Contexts.app.mainThreadDispatcher.Value;
        var logger = game.Platform.Logging.GetLogger("SkipReward");

        // The button is only held down here; the click comes with the release below, so that it
        // falls into the same frame as the queued request.
        game.Platform.Script.Press(restart);
        game.RunFrames(1);
        // Queued from another thread, as the network's answer is: it waits for the frame's drain, which comes after the click.
        var network = new Thread(() => dispatcher.Queue(() => game.Contexts.game.RequestStartLevel(3, false, logger)));
        network.Start();
        // Joining makes sure the request is in the queue before the frame with the release runs;
        // otherwise the order would depend on thread timing.
        network.Join();
        game.Platform.Script.Release();
        game.RunFrames(3);

        // The restart of level 2 came first, so the request for level 3 adds no start entity and
        // leaves just a warning, not an error.
        Assert.Equal([2], starts);
        Assert.Equal(2, game.Contexts.game.currentLevel!.Value);
        Assert.Contains(game.Log, line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("start of level 3", StringComparison.Ordinal));
        Assert.NotNull(game.FindActive("AimView"));
        game.AssertNoErrors();
    }

    [Fact]
    public void TwoStartRequestsMadeBesideTheRequestPathStartTheFirstAndLogTheOther()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);

        // Creating the entities directly goes round RequestStartLevel, which would have turned the
        // second one away, so StartLevelSystem itself has to cope with two. It starts level 4 and
        // logs an error for level 5.
        game.Contexts.game.CreateEntity().AddStartLevel(4, false);
        game.Contexts.game.CreateEntity().AddStartLevel(5, false);
        game.RunFrames(2);

        Assert.Equal(4, game.Contexts.game.currentLevel!.Value);
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Game.Level.StartLevelSystem", StringComparison.Ordinal) && line.Contains("(level 5)", StringComparison.Ordinal));
        Assert.False(game.Contexts.game.hasStartLevel, "both requests are gone at the end of the frame");
        Assert.NotNull(game.FindActive("AimView"));
    }
}
