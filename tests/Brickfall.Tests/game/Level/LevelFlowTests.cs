/*
 * Covers how a level starts: by the first play request, by a direct request for another level and
 * by a restart. Play raises the start flag and runs one frame, while later levels are requested
 * with SetStartLevel, also followed by a single frame. The tests then read the contexts and the
 * stored preferences, and StartLevelRecorder notes each start that listeners are told of. A
 * recorder sees only what happens after it is attached, so its place in a test matters.
 */
using Brickfall.Game.Level;
using Brickfall.Hosting;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void TheFirstPlayStartsTheStoredLevelWithThreeBallsAndAScoreOfZero()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 3);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();
        // Attached before Play, or the start it is meant to record would be missed.
        var starts = StartLevelRecorder.On(game);

        Play(game);

        var contexts = game.Contexts;
        Assert.Equal([(3, false)], starts.Starts);
        Assert.Equal(3, contexts.game.currentLevel.Value);
        Assert.Equal(LevelRules.BallsPerLevel, contexts.game.ballCount.Value);
        Assert.True(contexts.gameState.isRoundStarted);
        Assert.Equal(0, contexts.gameState.score.Value);
        var level = contexts.game.levelEntity!;
        Assert.Equal(LevelRules.LevelAssetName, level.asset!.Value);
        Assert.Contains(contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == LevelRules.AimViewAssetName);
        // Listeners have already been told by now; a request that stayed would not be a one-frame
        // event.
        Assert.False(contexts.game.hasStartLevel, "the request is gone at the end of the frame");
    }

    [Fact]
    public void OnAFirstRunPlayStartsAtLevelZeroAndStoresIt()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        // Shows that the key is absent at first, so the zero found later was written by the game.
        Assert.False(game.Platform.Preferences.HasKey(PreferenceKeys.HighestLevel));

        Play(game);

        Assert.Equal(0, game.Contexts.game.currentLevel.Value);
        Assert.True(game.Platform.Preferences.HasKey(PreferenceKeys.HighestLevel));
        // The default of -1 tells a stored zero from a missing value.
        Assert.Equal(0, game.Platform.Preferences.GetInt(PreferenceKeys.HighestLevel, -1));
    }

    [Fact]
    public void ASecondPlayRequestStartsNoLevel()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        Play(game);
        // Attached after the first play, so an empty list means the second request started
        // nothing.
        var starts = StartLevelRecorder.On(game);
        // The creation index identifies the entity: the same index afterwards means the level was
        // not rebuilt.
        var level = game.Contexts.game.levelEntity!.creationIndex;

        Play(game);

        Assert.Empty(starts.Starts);
        Assert.Equal(level, game.Contexts.game.levelEntity!.creationIndex);
    }

    /// <summary>
    /// Against the stored level 2 these are a lower, a higher and the first level, so the stored
    /// number must follow the level started even downwards.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void ANewLevelReplacesThePreviousOneAndItsStateAndIsStored(int next)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 2);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();
        Play(game);
        var contexts = game.Contexts;
        var previous = contexts.game.levelEntity!.creationIndex;
        // Leaves traces of a finished level, so that the checks below can tell a real reset from
        // values that were never touched.
        contexts.game.ReplaceHitCount(12);
        contexts.game.ReplaceBallCount(1);
        contexts.game.isLevelComplete = true;
        contexts.game.isLevelFailed = true;

        contexts.game.SetStartLevel(next, false);
        game.RunFrames(1);

        var levels = contexts.game.GetGroup(GameMatcher.Level).GetEntities([]);
        // There must be exactly one level entity, and a new one: the old level is gone, not merely
        // joined by another.
        Assert.NotEqual(previous, Assert.Single(levels).creationIndex);
        Assert.Equal(next, contexts.game.currentLevel.Value);
        Assert.Equal(LevelRules.BallsPerLevel, contexts.game.ballCount.Value);
        // The hit count is removed rather than set to zero, so code must check hasHitCount before
        // reading it.
        Assert.False(contexts.game.hasHitCount);
        Assert.False(contexts.game.isLevelComplete);
        Assert.False(contexts.game.isLevelFailed);
        Assert.Equal(next, game.Platform.Preferences.GetInt(PreferenceKeys.HighestLevel, -1));
    }

    [Fact]
    public void ARestartStartsTheSameLevelAgainAndTellsTheListenersItIsARestart()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        Play(game);
        var contexts = game.Contexts;
        contexts.game.SetStartLevel(1, false);
        game.RunFrames(1);
        // One ball fewer than a fresh level has, so that the reset to the full count shows.
        contexts.game.ReplaceBallCount(2);
        var starts = StartLevelRecorder.On(game);

        contexts.game.SetStartLevel(contexts.game.currentLevel.Value, true);
        game.RunFrames(1);

        Assert.Equal([(1, true)], starts.Starts);
        Assert.Equal(1, contexts.game.currentLevel.Value);
        Assert.Equal(LevelRules.BallsPerLevel, contexts.game.ballCount.Value);
    }

    /// <summary>
    /// One frame must be enough for the whole start, as the tests read the level right after this
    /// call.
    /// </summary>
    private static void Play(HeadlessGame game)
    {
        game.Contexts.gameState.isStartRound = true;
        game.RunFrames(1);
    }

    /// <summary>
    /// Listens through an entity of its own in the game context and keeps the starts in the order
    /// they were announced.
    /// </summary>
    private sealed class StartLevelRecorder : IAnyStartLevelListener
    {
        public List<(int Level, bool IsRestart)> Starts { get; } = [];

        public static StartLevelRecorder On(HeadlessGame game)
        {
            var recorder = new StartLevelRecorder();
            game.Contexts.game.CreateEntity().AddAnyStartLevelListener(recorder);
            return recorder;
        }

        public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart) => Starts.Add((value, isRestart));
    }
}
