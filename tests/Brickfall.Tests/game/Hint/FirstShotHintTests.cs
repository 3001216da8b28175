/*
 * Checks the hint that explains the three presses of a player's first shot: its texts, when it
 * disappears and when it must come back. The games start through LevelLoop.Play with a temporary
 * preferences file, and the stored hint flag carries the state from one game to the next.
 * ExplainedPress tells which press is being explained, from 0 to 2, and is −1 while nothing is.
 * The small helpers at the end look the hint's parts up below the aim view.
 */
using Brickfall.Engine.Ui;
using Brickfall.Game.Aim;
using Brickfall.Game.Hint;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Interface;
using Brickfall.Tests.Hosting.Autoplay;

namespace Brickfall.Tests.Game.Hint;

[Collection(ProcessWideStateCollection.Name)]
public sealed class FirstShotHintTests
{
    /// <summary>
    /// The strings after the language fill lines in the order of the presses, so lines[press] is
    /// the text expected before that press.
    /// </summary>
    [Theory]
    [InlineData("English", "Tap to stop the line on the shape", "Tap again to choose the height", "Tap to set the swing's power")]
    [InlineData("German", "Tippe, um die Linie auf der Form anzuhalten", "Tippe noch einmal, um die Höhe zu wählen", "Tippe, um die Kraft des Schwungs festzulegen")]
    public void OnAFirstRunEachPressOfTheFirstShotIsExplainedInTurnWhileThePressesStillAim(string language, params string[] lines)
    {
        using var prefs = new PreferencesFile().WithString(PreferenceKeys.Language, language);
        using var game = LevelLoop.Play(prefs);
        var aim = game.OpenAim();
        var hint = HintOf(aim);
        // The aiming state expected before each press. The names do not follow the texts: the
        // state is Force while the height is explained, and Target while the power is.
        var states = new[] { AmingState.Vertical, AmingState.Force, AmingState.Target };

        for (var press = 0; press < 3; press++)
        {
            Assert.Equal(press, hint.ExplainedPress);
            Assert.Equal(lines[press], Text(aim));
            Assert.Equal(1f, Group(aim).Alpha, 3);
            Assert.Equal(states[press], aim.CurrentAimingState);
            game.PressAim();
            // Gives the hint 20 frames to change to the next text and be fully visible again
            // before the next round checks it.
            game.RunFrames(20);
        }

        Assert.Equal(-1, hint.ExplainedPress);
        // The game may already have used up the target after these frames, so either the waiting
        // target or a hit count proves that the shot was taken.
        Assert.True(game.Contexts.game.hasTarget || game.Contexts.game.hasHitCount, "the third press took the shot");
        // The fallback of −1 differs from both stored values, so a flag that was never written
        // cannot pass for 0.
        Assert.Equal(0, game.Platform.Preferences.GetInt(PreferenceKeys.FirstShotHintEnabled, -1));
    }

    [Fact]
    public void AfterTheFirstShotTheHintIsNeverShownAgainNotInTheNextAimNorAfterARestartOfTheGame()
    {
        using var prefs = new PreferencesFile();
        // The inner block disposes the first game before the second starts on the same preferences
        // file, as a real restart would.
        using (var game = LevelLoop.Play(prefs))
        {
            var aim = game.OpenAim();
            for (var press = 0; press < 3; press++)
                game.PressAim();
            game.RunUntil(() => game.Contexts.game.hasBallCount && game.Contexts.game.ballCount!.Value < 3, maxFrames: 1200);
            // A shot that already wins the level leaves no next aim to open, so this check runs
            // only while the level goes on.
            if (!game.Contexts.game.isLevelComplete)
                AssertHidden(game.OpenAim());
        }

        // Play stores level 0 again, so it is not a later level that keeps the hint away here but
        // what the first game left behind.
        using var again = LevelLoop.Play(prefs);
        AssertHidden(again.OpenAim());
    }

    [Fact]
    public void APlayerWhoseStoredLevelIsPastTheFirstIsNotShownTheHint()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, storedLevel: 3);

        AssertHidden(game.OpenAim());
    }

    /// <summary>
    /// One press is made and the level restarted, so the shot is never taken. The new aim has to
    /// begin again at press 0, with the flag still stored as 1.
    /// </summary>
    [Fact]
    public void AnAimClosedBeforeItsThirdPressLeavesTheHintForTheShotStillToCome()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs);
        game.OpenAim();
        game.PressAim();

        game.TapOn("GameUi/RestartButton");
        game.RunFrames(LevelLoop.Settle);

        var aim = game.OpenAim();
        Assert.Equal(0, HintOf(aim).ExplainedPress);
        Assert.Equal(1, game.Platform.Preferences.GetInt(PreferenceKeys.FirstShotHintEnabled, -1));
    }

    [Fact]
    public void TheAutoplayBotPlaysTheFirstLevelThroughTheHint()
    {
        using var prefs = new PreferencesFile();
        using var game = HeadlessRun.Start(preferencesPath: prefs.FilePath, seed: 3);
        // A sure bot: the level is won whenever the hint lets a good shot through.
        var bot = new BotRelay(game, BotRelay.Sure(levels: 1));

        // The frame limit ends the run if the hint swallows the bot's presses and the level never
        // finishes.
        Assert.True(bot.RunToTheEnd(game, maxFrames: 20_000), "the bot finished its level");
        Assert.True(bot.Records[0].Won, "the bot won the first level through the hint");
        Assert.Equal(0, game.Platform.Preferences.GetInt(PreferenceKeys.FirstShotHintEnabled, -1));
    }

    /// <summary>
    /// Both signs are needed: the hint must explain no press, and its group must be fully
    /// transparent.
    /// </summary>
    private static void AssertHidden(AimView aim)
    {
        Assert.Equal(-1, HintOf(aim).ExplainedPress);
        Assert.Equal(0f, Group(aim).Alpha);
    }

    private static FirstShotHintView HintOf(AimView aim) => aim.SceneObject.Find("Content/Hint")!.GetBehaviour<FirstShotHintView>()!;

    private static CanvasGroup Group(AimView aim) => aim.SceneObject.Find("Content/Hint")!.GetBehaviour<CanvasGroup>()!;

    private static string Text(AimView aim) => aim.SceneObject.Find("Content/Hint/Panel/Text")!.GetBehaviour<Label>()!.Text;
}
