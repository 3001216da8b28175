/*
 * Drives a real game to each kind of result popup in several languages and compares the screen
 * boxes of its texts pair by pair. The language is written to the preferences before the game
 * starts, and the level and the outcome are then chosen to bring up the wanted popup. TextsOf
 * gathers the boxes and Overlap compares two of them.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Game.Outcome;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Game.Interface;

// A text that wraps to one more line in another language must not run into the text below it: the texts of a
// result popup each keep a box of their own.
[Collection(ProcessWideStateCollection.Name)]
public sealed class ResultPopupLayoutTests
{
    public static TheoryData<string, bool, string> Popups() => new()
    {
        { OutcomeRules.AllLevelsCompletePopup, true, "English" },
        { OutcomeRules.AllLevelsCompletePopup, true, "German" },
        { OutcomeRules.AllLevelsCompletePopup, true, "French" },
        { OutcomeRules.AllLevelsCompletePopup, true, "Spanish" },
        { OutcomeRules.LevelCompletePopup, false, "French" },
        { OutcomeRules.LevelFailPopup, false, "Spanish" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void TheTextsOfAResultPopupStandInBoxesThatDoNotOverlap(string popup, bool lastLevel, string language)
    {
        using var prefs = new PreferencesFile().WithString(PreferenceKeys.Language, language);
        // The popup for all levels needs a win on the last level; the other two are reached from
        // level 1.
        using var game = LevelLoop.Play(prefs, lastLevel ? ShippedLevels.Last : 1);
        var contexts = game.Contexts.game;
        if (popup == OutcomeRules.LevelFailPopup)
        {
            game.FailLevel();
        }
        else
        {
            game.WinShot();
            game.RunUntilResolved();
        }
        // The popup opens some time after the outcome, so wait for its share text and then let the
        // layout settle before measuring.
        game.RunUntil(() => game.FindActive(popup + "/Panel/Share") is not null, maxFrames: 400);
        game.RunFrames(LevelLoop.Settle);

        var texts = TextsOf(game.FindActive(popup + "/Panel")!);
        // With fewer than two texts the loops below would compare nothing and the test would pass
        // without checking.
        Assert.True(texts.Count >= 2, "the popup shows its title and its share");
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                Assert.False(Overlap(texts[i].Box, texts[j].Box),
                    $"\"{texts[i].Label.Text}\" {texts[i].Box} runs into \"{texts[j].Label.Text}\" {texts[j].Box}");
            }
        }
    }

    /// <summary>
    /// Looks at direct children only and skips inactive objects and empty labels, which show
    /// nothing.
    /// </summary>
    private static List<(Label Label, Rect Box)> TextsOf(SceneObject panel)
    {
        var texts = new List<(Label, Rect)>();
        foreach (var child in panel.Children)
        {
            if (child.ActiveInHierarchy && child.GetBehaviour<Label>() is { Text.Length: > 0 } label)
                texts.Add((label, child.GetBehaviour<RectTransform>()!.ScreenRect));
        }
        return texts;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge, one ending at y 100 where
    /// the next starts, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
