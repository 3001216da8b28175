/*
 * Checks the input state that the engine reads each frame. Presses and releases set both a lasting
 * state and an edge, and BeginFrame clears the edges while leaving the held state and the pointer
 * position alone. The tests therefore call BeginFrame once to open a frame, feed input, and call
 * it again where the next frame should begin.
 */
using System.Numerics;
using Brickfall.Engine.Input;

namespace Brickfall.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void WentDownHoldsOnlyForTheFrameOfThePressWhilePressedLasts()
    {
        var input = new InputState();
        input.BeginFrame();
        input.PressPointer();
        Assert.True(input.PointerWentDown && input.PointerPressed);

        input.BeginFrame();

        Assert.False(input.PointerWentDown, "the edge belongs to the frame of the press");
        Assert.True(input.PointerPressed, "the pointer is still held");
    }

    [Fact]
    public void APressAndReleaseInOneFrameShowBothEdgesAndEndReleased()
    {
        var input = new InputState();
        input.BeginFrame();

        input.PressPointer();
        input.ReleasePointer();

        // Both edges must survive within the frame, or a quick tap between two frames would be
        // lost, even though the pointer ends up released.
        Assert.True(input.PointerWentDown);
        Assert.True(input.PointerWentUp);
        Assert.False(input.PointerPressed);
    }

    [Fact]
    public void AReleaseWithoutAPressIsNoEdge()
    {
        var input = new InputState();
        input.BeginFrame();

        // The pointer was not down, so this release changes nothing and must not look like the end
        // of a tap.
        input.ReleasePointer();

        Assert.False(input.PointerWentUp);
    }

    [Fact]
    public void TheBackAndDebugKeysWentDownOnlyInTheirFrame()
    {
        var input = new InputState();
        input.BeginFrame();
        input.PressBack();
        input.PressDebugPanel();
        Assert.True(input.BackWentDown && input.DebugPanelWentDown);

        input.BeginFrame();

        Assert.False(input.BackWentDown);
        Assert.False(input.DebugPanelWentDown);
    }

    /// <summary>
    /// Just the sign of the direction counts: -3 becomes a step of -1, and 0 gives no step.
    /// </summary>
    [Theory]
    [InlineData(-3, -1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AnArrowKeyStepsByItsDirectionOnlyInItsFrame(int direction, int step)
    {
        var input = new InputState();
        input.BeginFrame();
        input.PressArrow(direction);
        Assert.Equal(step, input.ArrowStep);

        input.BeginFrame();

        Assert.Equal(0, input.ArrowStep);
    }

    [Fact]
    public void ThePointerKeepsItsPositionAcrossFrames()
    {
        var input = new InputState();
        // Moved before the frame begins, so the position has to outlive the reset in BeginFrame.
        input.MovePointer(new Vector2(10, 20));

        input.BeginFrame();

        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
    }
}
