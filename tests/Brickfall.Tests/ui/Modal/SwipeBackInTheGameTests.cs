/*
 * Plays a scripted finger swipe over the settings screen at three window sizes of one 9:16 shape,
 * and checks that the screen moves with the finger and is gone after the release. Positions are
 * fractions of the width, so one expected offset fits all three sizes.
 */
using System.Numerics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ui.Modal;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SwipeBackInTheGameTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(360, 640)]
    public void OnAWindowOfTheReferenceShapeTheSettingsScreenFollowsTheFingerAndLettingGoWhileMovingRightClosesIt(int width, int height)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", ScreenWidth = width, ScreenHeight = height } }).UntilMenuShown().OpenSettings();
        var screen = game.FindActive("SettingsScreen")!.GetBehaviour<UiScreen>()!;
        var y = height / 2f;

        game.Platform.Script.Press(new Vector2(width * 0.02f, y));
        // Ten moves of 0.06 of the width bring the finger from 0.02 to 0.62. The drag counts from
        // the first of them, at 0.08, hence the 0.54 expected below.
        for (var step = 1; step <= 10; step++)
            game.Platform.Script.Move(new Vector2(width * 0.02f + width * 0.06f * step, y));
        game.RunFrames(11);

        // The drag begins once the finger has moved past the threshold, at the first step.
        Assert.Equal(0.54f, screen.Offset, 2);

        game.Platform.Script.Move(new Vector2(width * 0.62f, y));
        game.Platform.Script.Release();
        game.RunFrames(2 + MenuNavigation.ShowFrames);

        Assert.Null(game.FindActive("SettingsScreen"));
        Assert.NotNull(game.FindActive("MainMenu/PlayButton"));
    }
}
