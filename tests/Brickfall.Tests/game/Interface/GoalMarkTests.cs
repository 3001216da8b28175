/*
 * Checks that the goal mark on the level bar stands at the share of the bar that wins the level.
 * The test writes its own game config with that share, boots the game, enters the level through
 * the menu and compares the mark's screen position with the fill's rectangle.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GoalMarkTests
{
    /// <summary>
    /// Two different shares show that the mark follows the config and is not fixed in the layout.
    /// </summary>
    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.45f)]
    public void TheLevelBarsMarkStandsWhereTheFillWinsTheLevel(float winningShare)
    {
        // The config is written before the game starts, because it is read from this content
        // folder. The invariant culture keeps the decimal point that YAML needs.
        using var content = new ContentCopy().Write("Config/Game.yaml", $$"""
            type: GameConfigAsset
            fields:
              _referenceResolution: [1080, 1920]
              _levelCompletePercentage: {{winningShare.ToString(System.Globalization.CultureInfo.InvariantCulture)}}
              _perfectHitPercentage: 0.98
              _minLevelForSkip: 2
            """);
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root });
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 240);
        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(LevelLoop.Settle);

        var fill = game.FindActive("LevelUi/Bar/Track/Fill")!.GetBehaviour<RectTransform>()!.ScreenRect;
        var mark = game.CentreOf("LevelUi/Bar/Track/Fill/Goal");
        // For a fill that begins at x 100 and is 400 wide, a share of 0.45 puts the mark at 100 +
        // 180 = 280.
        Assert.Equal(fill.X + winningShare * fill.Width, mark.X, 1);
        Assert.Equal(fill.Center.Y, mark.Y, 1);
    }
}
