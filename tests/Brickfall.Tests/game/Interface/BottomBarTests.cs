/*
 * Checks when the bottom bar offers to skip a level: from the configured level on, not on the last
 * one, and not while the game is paused or the level is won. LevelLoop.Play brings each test into
 * a running level, and the tests then tap the same buttons a player would. An unoffered skip shows
 * in two ways, as an inactive button and as a bar with alpha 0.
 */
using Brickfall.Engine.Ui;
using Brickfall.Game.Interface;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BottomBarTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(-1, false)]
    public void TheSkipIsOfferedFromTheConfiguredLevelOnAndNeverOnTheLastOne(int level, bool offered)
    {
        // -1 stands for the last level of the list.
        if (level < 0) level = ShippedLevels.Last;
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, level);

        // FindActive returns null for an inactive object, which is how a missing offer is
        // recognised. The bar itself stays active and only turns transparent, so its alpha can be
        // read in both cases.
        Assert.Equal(offered, game.FindActive("BottomUi/SkipButton") is not null);
        Assert.Equal(offered ? 1f : 0f, game.FindActive("BottomUi")!.GetBehaviour<CanvasGroup>()!.Alpha, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    public void PausingHidesTheBarAndEndingThePauseShowsItOnlyWhereTheLevelOffersTheSkip(int level, bool offered)
    {
        if (level < 0) level = ShippedLevels.Last;
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, level);
        // The view is fetched once and kept, so the same bar is followed through the pause and
        // back.
        var bar = game.FindActive("BottomUi")!.GetBehaviour<BottomUiView>()!;
        Assert.Equal(offered, bar.IsShown);

        game.TapOn("GameUi/PauseButton");
        game.RunFrames(LevelLoop.Settle);
        Assert.False(bar.IsShown);
        Assert.Null(game.FindActive("BottomUi/SkipButton"));
        // The pause leads to the main menu, and its Play button returns to the level. The bar must
        // then come back only where it was offered before.
        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(LevelLoop.Settle);

        Assert.Equal(offered, bar.IsShown);
        Assert.Equal(offered, game.FindActive("BottomUi/SkipButton") is not null);
        Assert.Equal(offered ? 1f : 0f, game.FindActive("BottomUi")!.GetBehaviour<CanvasGroup>()!.Alpha, 3);
    }

    /// <summary>
    /// The label has to keep its size of 40 in each of these languages, so a long text must widen
    /// the button instead of shrinking. Only the German row expects a button wider than 350.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("German", true)]
    [InlineData("French", false)]
    [InlineData("Spanish", false)]
    public void TheSkipLabelReadsAtTheInLevelButtonTextSizeInEveryLanguage(string language, bool widened)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 3, language: language);

        var label = game.FindActive("BottomUi/SkipButton/Label")!.GetBehaviour<Label>()!;
        var button = game.FindActive("BottomUi/SkipButton")!.GetBehaviour<RectTransform>()!;

        Assert.True(label.FontSizeUsed == 40f, $"\"{label.Text}\" is drawn at {label.FontSizeUsed}, not at the in-level button text's 40");
        Assert.Equal(widened, button.SizeDelta.X > 350f);
    }

    [Fact]
    public void ACompletedLevelHidesTheBar()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 3);
        // Makes sure the button is there first; otherwise its absence after the win would prove
        // nothing.
        Assert.NotNull(game.FindActive("BottomUi/SkipButton"));

        // The win is made by setting the hit count to the level's number of bricks, without a ball
        // being fired. The level is judged only after the settling time that RunUntilResolved runs
        // through.
        game.WinShot();
        game.RunUntilResolved();
        game.RunFrames(LevelLoop.Settle);

        Assert.Null(game.FindActive("BottomUi/SkipButton"));
    }
}
