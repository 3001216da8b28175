/*
 * Exercises InputState frame by frame: BeginFrame opens a frame, the press, release and stick
 * calls report input in it, and the properties are then read. The tests hold edges such as
 * PointerWentDown and ArrowStep to the frame they occurred in, while the held state and the
 * pointer position carry over. Keys turns the key edges into one string, so that button and stick
 * cases can be compared by name.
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

        // Both calls fall within one frame, so the release must not erase the edge of the press; a
        // click shorter than a frame would otherwise go unseen.
        input.PressPointer();
        input.ReleasePointer();

        Assert.True(input.PointerWentDown);
        Assert.True(input.PointerWentUp);
        Assert.False(input.PointerPressed);
    }

    [Fact]
    public void AReleaseWithoutAPressIsNoEdge()
    {
        var input = new InputState();
        input.BeginFrame();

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

    [Theory]
    [InlineData(-3, -1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AnArrowKeyStepsByItsDirectionOnlyInItsFrame(int direction, int step)
    {
        var input = new InputState();
        input.BeginFrame();
        // Only the sign counts: -3 gives a step of -1, and 0 gives none.
        input.PressArrow(direction);
        Assert.Equal(step, input.ArrowStep);

        input.BeginFrame();

        Assert.Equal(0, input.ArrowStep);
    }

    [Theory]
    [InlineData(GamepadButton.South, "action")]
    [InlineData(GamepadButton.East, "back")]
    [InlineData(GamepadButton.Start, "pause")]
    [InlineData(GamepadButton.DPadUp, "up")]
    [InlineData(GamepadButton.DPadDown, "down")]
    [InlineData(GamepadButton.DPadLeft, "left")]
    [InlineData(GamepadButton.DPadRight, "right")]
    public void AGamepadButtonIsTheKeyItStandsForAndOnlyInItsFrame(GamepadButton button, string key)
    {
        var input = new InputState();
        input.BeginFrame();
        input.PressGamepadButton(button);

        Assert.Equal(key, Keys(input));
        input.BeginFrame();
        Assert.Equal("", Keys(input));
    }

    [Fact]
    public void AStickPushedToOneSideIsOneArrowThatWayUntilItComesBackOrTurns()
    {
        var input = new InputState();
        var seen = new List<string>();
        // The push to 0.7 gives one "right". Easing back to 0.5 does not end the push, so the
        // following 0.8 gives nothing; only after 0.1 does 0.8 count again. The last two entries
        // go straight from right to down and from down to up, which shows that a turn needs no
        // return to the centre.
        foreach (var (x, y) in new[] { (0.2f, 0f), (0.7f, 0.1f), (0.9f, 0.2f), (0.5f, 0f), (0.8f, 0f), (0.1f, 0f), (0.8f, 0f), (0.1f, -0.9f), (-0.2f, 0.65f) })
        {
            input.BeginFrame();
            input.ReportStick(new System.Numerics.Vector2(x, y));
            seen.Add(Keys(input));
        }

        Assert.Equal(["", "right", "", "", "", "", "right", "down", "up"], seen);
    }

    /// <summary>
    /// Joins the edges that are set, in a fixed order, and drops the nulls. A second edge in the
    /// same frame would show as a second word, so an unexpected key fails the comparison too.
    /// </summary>
    private static string Keys(InputState input) => string.Join(' ', new[]
    {
        input.ActionWentDown ? "action" : null,
        input.BackWentDown ? "back" : null,
        input.PauseWentDown ? "pause" : null,
        input.VerticalArrowStep > 0 ? "up" : input.VerticalArrowStep < 0 ? "down" : null,
        input.ArrowStep < 0 ? "left" : input.ArrowStep > 0 ? "right" : null,
    }.Where(name => name is not null));

    [Fact]
    public void ThePointerKeepsItsPositionAcrossFrames()
    {
        var input = new InputState();
        input.MovePointer(new Vector2(10, 20));

        input.BeginFrame();

        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
    }
}
