/*
 * Checks what follows a lost level and the last level: which popup opens, after what delay, and
 * which level its button starts. The fail popup waits two seconds, and a restart or a pause can
 * come in between, so two tests act inside that delay. Frame counts rest on RunUntilResolved
 * ending about 5 frames after the shot resolves.
 */
using Brickfall.Game.Outcome;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelOutcomeTests
{
    private static int LastLevel => ShippedLevels.Last;

    [Fact]
    public void ALostLevelOpensTheFailPopupAfterTwoSecondsAndRestartStartsTheSameLevelAfresh()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);
        var before = game.Contexts.game.levelEntity!.creationIndex;

        game.FailLevel();
        Assert.True(game.Contexts.game.isLevelFailed);
        // About 105 of the delay's 120 frames have passed after this, so the popup must still be
        // closed; the next 20 go beyond the limit.
        game.RunFrames(100);
        Assert.Null(game.FindActive(OutcomeRules.LevelFailPopup));
        game.RunFrames(20 + LevelLoop.Settle);
        Assert.NotNull(game.FindActive(OutcomeRules.LevelFailPopup));

        game.TapOn("LevelFailPopup/Panel/RestartButton");
        game.RunFrames(LevelLoop.Settle);

        var contexts = game.Contexts.game;
        Assert.Equal(1, contexts.currentLevel!.Value);
        // The level number is the same, so the new creation index is what shows that the level was
        // built afresh.
        Assert.NotEqual(before, contexts.levelEntity!.creationIndex);
        Assert.Equal(3, contexts.ballCount!.Value);
        Assert.False(contexts.hasHitCount, "a fresh level has no hit count");
        Assert.Null(game.FindActive(OutcomeRules.LevelFailPopup));
        Assert.Equal(0f, game.FindActive("LevelUi/Bar/Track/Fill")!.GetBehaviour<Brickfall.Engine.Ui.Image>()!.FillAmount, 3);
        game.AssertNoErrors();
    }

    [Fact]
    public void TheLastLevelOpensTheAllLevelsPopupAndContinueGoesToTheFirstLevel()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, LastLevel);
        Assert.Null(game.FindActive("BottomUi/SkipButton"));

        game.WinShot();
        game.RunUntilResolved();
        // The win popup's delay is three seconds, 180 frames; 5 + 185 passes it before the
        // settling time.
        game.RunFrames(185 + LevelLoop.Settle);
        Assert.Null(game.FindActive(OutcomeRules.LevelCompletePopup));
        Assert.NotNull(game.FindActive(OutcomeRules.AllLevelsCompletePopup));

        game.TapOn("AllLevelsCompletePopup/Panel/ContinueButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.Equal(0, game.Contexts.game.currentLevel!.Value);
        Assert.Null(game.FindActive(OutcomeRules.AllLevelsCompletePopup));
        // The stored progress goes back to the first level too, not just the running level.
        Assert.Equal(0, Brickfall.Services.Settings.SavegameService.Instance.HighestLevel);
        game.AssertNoErrors();
    }

    [Fact]
    public void ARestartDuringTheFailDelayStartsTheLevelAndNoStalePopupOpens()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);
        game.FailLevel();
        game.RunFrames(30);

        game.TapOn("GameUi/RestartButton");
        // Long enough for the old two-second delay to run out, so a popup left over from the
        // failed try would show up here.
        game.RunFrames(180);

        Assert.Null(game.FindActive(OutcomeRules.LevelFailPopup));
        Assert.False(game.Contexts.game.isLevelFailed);
        Assert.Equal(3, game.Contexts.game.ballCount!.Value);
        Assert.NotNull(game.FindActive("AimView"));
        game.AssertNoErrors();
    }

    [Fact]
    public void APauseDuringTheFailDelayHoldsThePopupBackUntilPlayGoesOn()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);
        game.FailLevel();
        game.RunFrames(30);

        game.TapOn("GameUi/PauseButton");
        game.RunFrames(180);
        Assert.NotNull(game.FindActive("MainMenu"));
        Assert.Null(game.FindActive(OutcomeRules.LevelFailPopup));

        game.TapOn("MainMenu/PlayButton");
        // About 85 frames of the delay were left when the pause began, more than the 60 allowed
        // here, so the delay cannot simply freeze during the pause and resume after it.
        game.RunUntil(() => game.FindActive(OutcomeRules.LevelFailPopup) is not null, 60);
        game.AssertNoErrors();
    }
}
