/*
 * Checks that scripted input is queued step by step and played into an InputState, one step per
 * PlayFrame. Queuing alone leaves the state untouched. The tests do not call BeginFrame
 * themselves: PlayFrame opens the frame, which is why edges from the step before are gone after
 * the next call.
 */
using System.Numerics;
using Brickfall.Engine.Input;

namespace Brickfall.Engine.Tests.Input;

public sealed class ScriptedInputTests
{
    [Fact]
    public void ATapPressesInOneFrameAndReleasesInTheNextAtTheSamePlace()
    {
        var script = new ScriptedInput();
        var input = new InputState();
        script.Tap(new Vector2(270, 480));

        script.PlayFrame(input);
        Assert.True(input.PointerWentDown, "first frame: the press");
        Assert.False(input.PointerWentUp);
        Assert.Equal(new Vector2(270, 480), input.PointerPosition);

        script.PlayFrame(input);
        Assert.False(input.PointerWentDown);
        Assert.True(input.PointerWentUp, "second frame: the release");

        // A frame beyond the end of the script has no step to play but still clears the release
        // edge.
        script.PlayFrame(input);
        Assert.False(input.PointerWentUp, "the script is played out");
        Assert.False(script.HasPending);
    }

    [Fact]
    public void ScriptedStepsArePlayedOneFrameEachInOrder()
    {
        var script = new ScriptedInput();
        var input = new InputState();
        // Both are queued before any frame is played, yet they must not land in the same frame.
        script.PressBack();
        script.PressDebugPanel();

        script.PlayFrame(input);
        Assert.True(input.BackWentDown);
        Assert.False(input.DebugPanelWentDown);

        script.PlayFrame(input);
        Assert.False(input.BackWentDown);
        Assert.True(input.DebugPanelWentDown);
    }

    [Fact]
    public void ADragMovesTheHeldPointerFrameByFrame()
    {
        var script = new ScriptedInput();
        var input = new InputState();
        script.Press(new Vector2(10, 500));
        script.Move(new Vector2(200, 500));
        script.Release();

        script.PlayFrame(input);
        // The second frame plays the move. The press from the first still holds, which makes it a
        // drag.
        script.PlayFrame(input);

        Assert.True(input.PointerPressed);
        Assert.Equal(new Vector2(200, 500), input.PointerPosition);

        script.PlayFrame(input);
        Assert.True(input.PointerWentUp);
    }
}
