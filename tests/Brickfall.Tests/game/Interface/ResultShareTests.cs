/*
 * Checks the percentage line on each result popup, including the spacing and wording of the
 * language. The hit count is set directly instead of being earned by physics, the game is run
 * until it has decided the outcome, and the text is compared with a percentage worked out from the
 * same counts.
 */
using Brickfall.Engine.Ui;
using Brickfall.Game.Outcome;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ResultShareTests
{
    public static TheoryData<string, bool, double, string, string> Results() => new()
    {
        // popup, last level, share of the bricks knocked down, language, the line shown ("{0}": the whole percent)
        { OutcomeRules.LevelFailPopup, false, 0.69, "English", "{0}% knocked down" },
        { OutcomeRules.LevelFailPopup, false, 0.2, "French", "{0}\u202f% de la forme renversée" },
        { OutcomeRules.LevelCompletePopup, false, 0.9, "German", "{0}\u00a0% umgeworfen" },
        { OutcomeRules.LevelCompletePopup, false, 0.75, "Spanish", "{0}\u00a0% de la forma derribada" },
        { OutcomeRules.AllLevelsCompletePopup, true, 1.0, "English", "{0}% knocked down" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void TheResultPopupTellsTheShareOfTheLevelsBricksKnockedDownInTheGamesLanguage(string popup, bool lastLevel, double share, string language, string line)
    {
        using var prefs = new PreferencesFile().WithString(PreferenceKeys.Language, language);
        using var game = LevelLoop.Play(prefs, lastLevel ? ShippedLevels.Last : 1);
        var contexts = game.Contexts.game;
        var cubes = contexts.levelEntity!.cubeCount!.Value;
        // Hits are whole bricks, so the percentage can differ from the share in the data: of 216
        // bricks, 0.69 gives 149 hits, which is 68.98 and shows as 68.
        var hits = (int)Math.Round(cubes * share);

        contexts.ReplaceHitCount(hits);
        game.RunUntilResolved();
        // A share too low to complete the level brings the fail popup only after two misses, each
        // resolved before the next.
        if (!contexts.isLevelComplete)
        {
            game.MissShot();
            game.RunUntilResolved();
            game.MissShot();
            game.RunUntilResolved();
        }
        game.RunUntil(() => game.FindActive(popup + "/Panel/Share") is not null, maxFrames: 400);

        // Rounded down, so 100 appears only when no brick is left standing.
        var percent = (int)Math.Floor(100.0 * hits / cubes);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, percent),
            game.FindActive(popup + "/Panel/Share")!.GetBehaviour<Label>()!.Text);
    }
}
