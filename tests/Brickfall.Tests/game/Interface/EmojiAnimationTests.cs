/*
 * Samples the emoji of the win and fail popups frame by frame and checks the shape of their
 * animations. The level is won or failed through LevelLoop, and each test waits for the emoji to
 * become active before it measures. Extremes are collected over a fixed number of frames and
 * compared with narrow ranges, since a sample taken once per frame can fall just short of the true
 * peak.
 */
using Brickfall.Engine.Ui;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class EmojiAnimationTests
{
    [Fact]
    public void TheCompletePopupsEmojiSqueezesJumpsByTheConfiguredHeightLandsWhereItStartedAndLoops()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 0);
        game.WinShot();
        game.RunUntilResolved();
        game.RunUntil(() => game.FindActive("LevelCompletePopup/Panel/Emoji") is not null, maxFrames: 240);
        var emoji = game.FindActive("LevelCompletePopup/Panel/Emoji")!.GetBehaviour<RectTransform>()!;
        // The jump height comes from the game's own config, so a retuned height does not break the
        // test.
        var config = game.Contexts.config.view;

        // Two loops of squeeze, pause, turns, with the jump at the start of each.
        var heights = new List<float>();
        var widest = 0f;
        var turned = false;
        for (var frame = 0; frame < 100; frame++)
        {
            game.RunFrames(1);
            heights.Add(emoji.AnchoredPosition.Y);
            widest = MathF.Max(widest, emoji.Transform.LocalScale.X);
            var z = emoji.Transform.LocalEulerAngles.Z;
            // Euler angles wrap around, so a turn of −5° reads as 355. Anything between 1 and 359
            // is therefore a turn of more than one degree to either side.
            turned |= z > 1f && z < 359f;
        }

        // The lowest sample serves as the resting height, so a dip below the start would show up
        // as a jump that is too high.
        var rest = heights.Min();
        // For a jump of 100 the highest sample may lie between 97 and 100.1: a little short
        // because of the sampling, but hardly any higher.
        Assert.InRange(heights.Max() - rest, config.SuccessEmojiJumpHeight * 0.97f, config.SuccessEmojiJumpHeight * 1.001f);
        Assert.True(heights.Count(height => MathF.Abs(height - rest) < 0.01f) > 20, "the emoji lands where it started and rests there until the next loop");
        // Leaves out the first 55 samples, which hold the first jump, so the height found here has
        // to come from a repeat.
        Assert.True(heights.Skip(55).Max() - rest > config.SuccessEmojiJumpHeight * 0.9f, "the jump comes again in the next loop");
        Assert.InRange(widest, 1.04f, 1.051f);
        Assert.True(turned, "the emoji turns after its squeeze");
        game.AssertNoErrors();
    }

    [Fact]
    public void TheCompletePopupsEmojiJumpsClearOfItsBadge()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 0);
        game.WinShot();
        game.RunUntilResolved();
        game.RunUntil(() => game.FindActive("LevelCompletePopup/Panel/Emoji") is not null, maxFrames: 240);
        // The popup's show animation has to end first, as the emoji's height measured next is the
        // yardstick for the gap.
        game.RunFrames(LevelLoop.Settle);
        var emoji = game.FindActive("LevelCompletePopup/Panel/Emoji")!.GetBehaviour<RectTransform>()!;
        var badge = game.FindActive("LevelCompletePopup/Panel/Badge")!.GetBehaviour<RectTransform>()!;

        var restHeight = emoji.ScreenRect.Height;
        var highest = float.MinValue;
        var lowestBadge = float.MaxValue;
        for (var frame = 0; frame < 100; frame++)
        {
            game.RunFrames(1);
            // The layout is brought up to date after each frame, so that the screen rectangles
            // belong to the frame just run.
            game.Engine.Ui.Layout();
            // Highest emoji edge and lowest badge edge are kept separately, even if they fall in
            // different frames. This is stricter than comparing the two within each frame.
            highest = MathF.Max(highest, emoji.ScreenRect.YMax);
            lowestBadge = MathF.Min(lowestBadge, badge.ScreenRect.Y);
        }

        // Clear by a tenth of the emoji's own height at least, so that the two never read as touching.
        Assert.True(lowestBadge - highest >= restHeight / 10f,
            $"the emoji's box reaches {highest}, the badge's bottom is at {lowestBadge} (screen pixels; the emoji is {restHeight} high)");
    }

    [Fact]
    public void TheFailPopupsEmojiSqueezesInPlace()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 1);
        game.FailLevel();
        game.RunUntil(() => game.FindActive("LevelFailPopup/Panel/Emoji") is not null, maxFrames: 240);
        var emoji = game.FindActive("LevelFailPopup/Panel/Emoji")!.GetBehaviour<RectTransform>()!;
        var restY = emoji.AnchoredPosition.Y;

        var widest = 0f;
        // Starts above any scale the squeeze reaches, so the first sample replaces it.
        var narrowestY = 2f;
        for (var frame = 0; frame < 40; frame++)
        {
            game.RunFrames(1);
            widest = MathF.Max(widest, emoji.Transform.LocalScale.X);
            narrowestY = MathF.Min(narrowestY, emoji.Transform.LocalScale.Y);
            // Compared without a tolerance in every frame: this emoji changes only its scale and
            // must not move up or down at all.
            Assert.Equal(restY, emoji.AnchoredPosition.Y);
        }

        Assert.InRange(widest, 1.04f, 1.051f);
        Assert.InRange(narrowestY, 0.949f, 0.96f);
    }
}
