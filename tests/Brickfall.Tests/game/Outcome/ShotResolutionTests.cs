/*
 * Checks how a shot is resolved once its hit count has stopped changing: a ball is spent, progress
 * is set, and the level completes, fails or asks for the next aim. The tests skip the physics and
 * write the hit count straight into the game context, then run frames until the settling time is
 * over. Outcomes are read from the context's flags, from the log and from the views requested. A
 * ViewRequests counter must be made before StartLevel, or it misses the aim view that the level
 * start itself requests.
 */
using Brickfall.Game.Level;
using Brickfall.Game.Outcome;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Level;

namespace Brickfall.Tests.Game.Outcome;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ShotResolutionTests
{
    // Frames of 1/60 s: the settling time of 2 s runs out in the 121st frame after the last change.
    private const int JustBeforeSettled = 115;
    /// <summary>
    /// Together with JustBeforeSettled this makes 123 frames, two past the frame in which a shot
    /// resolves. The popup tests below count on from there.
    /// </summary>
    private const int JustAfterSettled = 8;

    [Fact]
    public void EveryChangeOfTheHitCountRestartsTheSettlingTimeAndTheShotResolvesTwoSecondsAfterTheLast()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var requests = new ViewRequests(game);
        game.StartLevel(0);
        var contexts = game.Contexts;

        contexts.game.SetHitCount(3);
        game.RunFrames(JustBeforeSettled);
        // By the next check 230 frames have passed since the first count, nearly twice the
        // settling time. The shot is still open because this change started the wait again.
        contexts.game.ReplaceHitCount(5);
        game.RunFrames(JustBeforeSettled);
        Assert.Equal(3, contexts.game.ballCount!.Value);
        Assert.False(contexts.game.hasLevelProgress, "the shot is still settling");

        game.RunFrames(JustAfterSettled);

        Assert.Equal(2, contexts.game.ballCount!.Value);
        // Progress is the last hit count over the level's bricks, so the earlier 3 is replaced by
        // the 5 and not added to it.
        Assert.Equal(5f / contexts.game.levelEntity!.cubeCount!.Value, contexts.game.levelProgress!.Value, 5);
        // One request comes from the level start and one from the shot that leaves the level open.
        Assert.Equal(2, requests.Count(LevelRules.AimViewAssetName));
        Assert.False(contexts.game.isLevelComplete);
        Assert.False(contexts.game.isLevelFailed);
    }

    [Fact]
    public void AMissOnTheFirstShotIsResolvedWithNoProgressAndTheLevelGoesOnWithTwoBalls()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var requests = new ViewRequests(game);
        game.StartLevel(0);
        var contexts = game.Contexts;

        // Writes back the value already there, or 0 if there is none. Setting the count starts the
        // settling time even when the number stays the same, which is how a miss gets resolved.
        contexts.game.ReplaceHitCount(contexts.game.hasHitCount ? contexts.game.hitCount!.Value : 0);
        game.RunFrames(JustBeforeSettled + JustAfterSettled);

        Assert.Equal(0f, contexts.game.levelProgress!.Value);
        Assert.Equal(2, contexts.game.ballCount!.Value);
        Assert.Equal(2, requests.Count(LevelRules.AimViewAssetName));
    }

    /// <summary>
    /// The share must be exceeded, not just reached: 70 of 100 bricks is exactly 0.7 and leaves the
    /// level open, 71 completes it. The last ball fails the level if the share is not exceeded, but
    /// a completing shot wins even with one ball left.
    /// </summary>
    [Theory]
    [InlineData(70, 3, false, false)]
    [InlineData(71, 3, true, false)]
    [InlineData(71, 1, true, false)]
    [InlineData(70, 1, false, true)]
    [InlineData(10, 2, false, false)]
    public void AShotCompletesAboveTheShareFailsOnTheLastBallAndOtherwiseAimsAgain(int hits, int balls, bool complete, bool failed)
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var requests = new ViewRequests(game);
        game.StartLevel(0);
        var contexts = game.Contexts;
        Assert.Equal(0.7f, contexts.config.game.LevelCompletePercentage);
        // With 100 bricks the hits in the rows read directly as percentages.
        contexts.game.levelEntity!.ReplaceCubeCount(100);
        contexts.game.ReplaceBallCount(balls);

        contexts.game.SetHitCount(hits);
        game.RunFrames(JustBeforeSettled + JustAfterSettled);

        Assert.Equal(complete, contexts.game.isLevelComplete);
        Assert.Equal(failed, contexts.game.isLevelFailed);
        // Completion lifts the progress to a full 1, so 71 hits show 1 and not 0.71.
        Assert.Equal(complete ? 1f : hits / 100f, contexts.game.levelProgress!.Value, 5);
        Assert.Equal(balls - 1, contexts.game.ballCount!.Value);
        var aimsAgain = !complete && !failed;
        Assert.Equal(aimsAgain ? 2 : 1, requests.Count(LevelRules.AimViewAssetName));
    }

    [Theory]
    [InlineData(false, OutcomeRules.LevelCompletePopup)]
    [InlineData(true, OutcomeRules.AllLevelsCompletePopup)]
    public void ACompletedLevelIsReportedAtOnceAndItsPopupOpensThreeSecondsLater(bool allLevels, string popup)
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var requests = new ViewRequests(game);
        // The last index of the list is the level whose completion counts as completing them all.
        var level = allLevels ? game.Contexts.game.levelNames!.Value.Count - 1 : 0;
        game.StartLevel(level);
        var contexts = game.Contexts;
        contexts.game.SetHitCount(contexts.game.levelEntity!.cubeCount!.Value);
        game.RunFrames(JustBeforeSettled + JustAfterSettled);
        Assert.True(contexts.game.isLevelComplete);
        Assert.Contains(game.Log, line => line.Contains("TrackLevelComplete : " + level, StringComparison.Ordinal));
        Assert.Equal(allLevels, game.Log.Any(line => line.Contains("TrackCompleteAllLevels", StringComparison.Ordinal)));

        // The level completed two frames ago, so this reaches frame 172 of the 180 in three
        // seconds. The next 12 lead to 184, just past the opening.
        game.RunFrames(170);
        Assert.Equal(0, requests.Count(popup));
        game.RunFrames(12);

        Assert.Equal(1, requests.Count(popup));
    }

    [Fact]
    public void TheThirdResolutionBelowTheShareFailsTheLevelAndItsPopupOpensTwoSecondsLater()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var requests = new ViewRequests(game);
        game.StartLevel(0);
        var contexts = game.Contexts;

        // The count rises by one with each shot, far below the share, and each round runs long
        // enough to resolve and spend one of the three balls.
        for (var shot = 1; shot <= 3; shot++)
        {
            contexts.game.ReplaceHitCount(shot);
            game.RunFrames(JustBeforeSettled + JustAfterSettled);
        }
        Assert.True(contexts.game.isLevelFailed);
        Assert.Equal(0, contexts.game.ballCount!.Value);
        // The level start and the first two shots ask for an aim; the third fails the level and
        // asks for none.
        Assert.Equal(3, requests.Count(LevelRules.AimViewAssetName));

        // Two seconds are 120 frames. With the two already run since the failure this stands at
        // 112, and the next 12 lead to 124.
        game.RunFrames(110);
        Assert.Equal(0, requests.Count(OutcomeRules.LevelFailPopup));
        game.RunFrames(12);

        Assert.Equal(1, requests.Count(OutcomeRules.LevelFailPopup));
    }

    [Fact]
    public void ANewLevelStartForgetsASettlingShot()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        game.StartLevel(0);
        var contexts = game.Contexts;
        contexts.game.SetHitCount(50);
        game.RunFrames(30);

        game.StartLevel(0);
        // Long enough for the old shot's settling time to run out if it had survived the new
        // start. Three balls and no progress show that it did not.
        game.RunFrames(JustBeforeSettled + JustAfterSettled);

        Assert.Equal(3, contexts.game.ballCount!.Value);
        Assert.False(contexts.game.hasLevelProgress);
    }

    /// <summary>Counts the view requests by template name from the moment it is made.</summary>
    private sealed class ViewRequests
    {
        private readonly List<string> _assets = [];

        /// <summary>
        /// Stores the asset name at the moment the entity joins the group, so a later change or
        /// removal of the entity does not alter the counts.
        /// </summary>
        public ViewRequests(HeadlessGame game) =>
            game.Contexts.game.GetGroup(GameMatcher.Asset).OnEntityAdded += (_, entity, _, _) => _assets.Add(entity.asset!.Value);

        public int Count(string asset) => _assets.Count(name => name == asset);
    }
}
