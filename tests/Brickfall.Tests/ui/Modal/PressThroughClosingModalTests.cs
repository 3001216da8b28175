/*
 * Checks in a running game that the tap closing the simulated advert, and a second tap on the same
 * spot 0, 4 or 12 frames later, do not fall through to the pause button underneath, while a later
 * tap there still pauses. The process-wide collection keeps xUnit from running this beside the
 * other classes in it.
 */
using Brickfall.Engine.Ui;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Ui.Modal;

[Collection(ProcessWideStateCollection.Name)]
public sealed class PressThroughClosingModalTests
{
    // The first level the skip (and so the advert) is offered on.
    private const int SkippableLevel = 2;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(12)]
    public void APressThatClosesTheAdvertOrOneRightAfterItNeverPausesTheGame(int framesBetween)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, SkippableLevel);
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);
        game.TapOn("BottomUi/SkipButton");
        game.RunUntil(() => game.FindActive("SimulatedAdvert/CloseButton") is not null, maxFrames: 300);
        // Laid out from the next frame on.
        game.RunFrames(1);
        var cross = game.FindActive("SimulatedAdvert/CloseButton")!.GetBehaviour<RectTransform>()!.ScreenRect.Center;
        var pause = game.FindActive("GameUi/PauseButton")!.GetBehaviour<RectTransform>()!.ScreenRect;
        // Without this overlap the taps would miss the pause button, and the not-paused check
        // below would hold for the wrong reason.
        Assert.True(pause.Contains(cross), "the cross lies over the pause button, where a press can fall through");

        game.Tap(cross.X, cross.Y);
        Assert.Null(game.FindActive("SimulatedAdvert"));
        game.RunFrames(framesBetween);
        game.Tap(cross.X, cross.Y);
        game.RunFrames(LevelLoop.Settle);

        Assert.False(game.Contexts.gameState.isPause, "a press meant for the cross paused the game");
        Assert.Null(game.FindActive("MainMenu"));
        Assert.Equal(SkippableLevel, game.Contexts.game.currentLevel!.Value);

        // The same point again, now that the Settle frames have passed since the second tap.
        game.Tap(cross.X, cross.Y);
        game.RunFrames(LevelLoop.Settle);
        Assert.True(game.Contexts.gameState.isPause, "a deliberate press once the advert has gone pauses as ever");
        game.AssertNoErrors();
    }
}
