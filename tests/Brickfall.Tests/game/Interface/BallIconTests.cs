/*
 * Fires the first shot of level 0 through the aim area and checks the ball icons while the shot is
 * still unresolved.
 */
using Brickfall.Game.Interface;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BallIconTests
{
    [Fact]
    public void TheFirstShotDimsOneBallIconAtOnceBeforeTheShotIsResolved()
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, 0);
        var view = game.FindActive("LevelUi")!.GetBehaviour<LevelUiView>()!;
        var colors = game.Contexts.config.view;

        // The three presses together make one shot, so one ball is spent, and it is the last icon
        // that dims.
        for (var press = 0; press < 3; press++)
        {
            game.TapOn("AimView/PressArea");
            game.RunFrames(40);
        }

        Assert.False(game.Contexts.game.hasLevelProgress, "the shot is not resolved yet");
        Assert.Equal([colors.ActiveBallColor, colors.ActiveBallColor, colors.InactiveBallColor], view.Balls.Select(ball => ball.Color));
    }
}
