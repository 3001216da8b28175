/*
 * Plays headless games from the menu into a level and checks the level bar, the popup after a win
 * and a stored level number beyond the shipped list. Each test creates its preferences first and
 * then the game from LevelLoop.Play, so the game is disposed before the preferences it was started
 * with. Levels count from zero in currentLevel and from one on screen, which is why expected texts
 * are one higher. Sharing one xUnit collection keeps this class from running in parallel with the
 * others in it.
 */
using Brickfall.Engine.Ui;
using Brickfall.Game.Interface;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelLoopTests
{
    [Fact]
    public void ABootThroughTheMenuIntoALevelShowsTheLevelBarAndLogsNoError()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs);

        game.AssertNoErrors();
        Assert.Equal("1", Text(game, "LevelUi/Bar/Current/Number"));
        Assert.Equal("2", Text(game, "LevelUi/Bar/Next/Number"));
        Assert.Equal("Level 1", game.FindActive("LevelUi/Caption")!.GetBehaviour<Label>()!.Text);
        var view = game.FindActive("LevelUi")!.GetBehaviour<LevelUiView>()!;
        var colors = game.Contexts.config.view;
        Assert.Equal(3, view.Balls.Count);
        Assert.All(view.Balls, ball => Assert.Equal(colors.ActiveBallColor, ball.Color));
        // The colour index equals the number shown, not the zero-based level: number 1 takes
        // ShapeColors[1] and number 2 takes ShapeColors[2].
        Assert.Equal(colors.ShapeColors[1], game.FindActive("LevelUi/Bar/Current")!.GetBehaviour<Image>()!.Color);
        Assert.Equal(colors.ShapeColors[2], game.FindActive("LevelUi/Bar/Next")!.GetBehaviour<Image>()!.Color);
        Assert.NotNull(game.FindActive("GameUi/RestartButton"));
        Assert.NotNull(game.FindActive("GameUi/PauseButton"));
    }

    [Fact]
    public void AWonLevelOpensTheCompletePopupAfterThreeSecondsAndContinueStartsTheNextLevel()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs);

        game.WinShot();
        game.RunUntilResolved();
        // The two checks bracket the delay: no popup 170 frames after the shot is resolved, but
        // one by frame 182 plus the settling time.
        game.RunFrames(170);
        Assert.Null(game.FindActive("LevelCompletePopup"));
        game.RunFrames(12 + LevelLoop.Settle);
        Assert.NotNull(game.FindActive("LevelCompletePopup"));
        Assert.NotNull(game.FindActive("PopupBackground"));

        game.TapOn("LevelCompletePopup/Panel/ContinueButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.Equal(1, game.Contexts.game.currentLevel!.Value);
        Assert.Null(game.FindActive("LevelCompletePopup"));
        Assert.Equal("2", Text(game, "LevelUi/Bar/Current/Number"));
        Assert.Equal("3", Text(game, "LevelUi/Bar/Next/Number"));
        var view = game.FindActive("LevelUi")!.GetBehaviour<LevelUiView>()!;
        Assert.Equal(3, view.Balls.Count);
        Assert.All(view.Balls, ball => Assert.Equal(game.Contexts.config.view.ActiveBallColor, ball.Color));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1000)]
    public void AStoredLevelPastTheListStartsAsTheLevelOfTheListWhoseShapeItPlaysAndShowsItsNumber(int stored)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, stored);
        // The remainder keeps the level inside the list. If the list held 30 levels, 1000 would
        // become level 10 and be shown as 11.
        var level = stored % ShippedLevels.Count;

        Assert.Equal(level, game.Contexts.game.currentLevel!.Value);
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(game, "LevelUi/Bar/Current/Number"));
        Assert.Equal("Level " + (level + 1), game.FindActive("LevelUi/Caption")!.GetBehaviour<Label>()!.Text);
        // The savegame must hold the reduced number as well, while the warning below names the
        // number that was stored.
        Assert.Equal(level, Brickfall.Services.Settings.SavegameService.Instance.HighestLevel);
        Assert.Contains(game.Log, line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    private static string Text(Brickfall.Hosting.HeadlessGame game, string path) =>
        (game.FindActive(path) ?? throw new InvalidOperationException("Nothing active at " + path)).GetBehaviour<Label>()!.Text;
}
