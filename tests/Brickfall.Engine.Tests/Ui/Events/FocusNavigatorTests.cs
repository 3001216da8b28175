/*
 * Checks moving a focus between clickable elements with the arrow keys and pressing the focused
 * one with the action key. The constructor lays out the buttons, and Frame plays one frame of
 * input and returns the name of the focused object. Clicks land in a journal shared by the
 * recorders, which shows when a press has been completed.
 */
using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.Ui.Events;

// Three buttons in a column and one to the right of the middle one, on a 1080 × 1920 screen.
public sealed class FocusNavigatorTests
{
    private readonly UiFixture _ui = new();
    private readonly InputState _input = new();
    private readonly List<string> _journal = [];

    public FocusNavigatorTests()
    {
        Button("Top", new Vector2(0f, 400f));
        Button("Middle", Vector2.Zero);
        Button("Bottom", new Vector2(0f, -400f));
        Button("Side", new Vector2(400f, 30f));
    }

    [Fact]
    public void TheFirstArrowShowsTheFocusOnTheTopmostButtonAndTheArrowsMoveItToTheNearestOneThatWay()
    {
        Assert.Null(_ui.ui.FocusedObject);

        Assert.Equal("Top", Frame(input => input.PressVerticalArrow(-1)));
        Assert.Equal("Middle", Frame(input => input.PressVerticalArrow(-1)));
        Assert.Equal("Side", Frame(input => input.PressArrow(1)));
        // Nothing lies to the right of Side, so the focus stays where it is instead of wrapping
        // round or vanishing.
        Assert.Equal("Side", Frame(input => input.PressArrow(1)));
        Assert.Equal("Middle", Frame(input => input.PressArrow(-1)));
        Assert.Equal("Bottom", Frame(input => input.PressVerticalArrow(-1)));
        Assert.Equal("Bottom", Frame(input => input.PressVerticalArrow(-1)));
    }

    [Fact]
    public void TheActionPressesTheFocusedButtonAsATapAndIsTakenFromTheInput()
    {
        Frame(input => input.PressVerticalArrow(-1));

        Frame(input => input.PressAction());
        Assert.False(_input.ActionWentDown, "the focused button took the action");
        // The press is held over this frame, so no click exists yet. The following frame, without
        // the action, releases it and completes the tap.
        Assert.Empty(_journal);
        Frame(_ => { });

        Assert.Equal(["Top:click"], _journal);
    }

    [Fact]
    public void WithoutAFocusTheActionIsLeftToTheRestOfTheFrameAndAPointerPressHidesTheFocus()
    {
        Frame(input => input.PressAction());
        Assert.True(_input.ActionWentDown);

        Frame(input => input.PressVerticalArrow(-1));
        Frame(input =>
        {
            // This point near the bottom left corner lies on no button, so the press clears the
            // focus without clicking anything.
            input.MovePointer(_ui.Screen(-500f, -900f));
            input.PressPointer();
        });

        Assert.Null(_ui.ui.FocusedObject);
    }

    [Fact]
    public void AButtonCoveredByAnotherElementCannotTakeTheFocus()
    {
        // At 400 × 300 the cover hides the whole 300 × 200 Top button. It handles clicks itself,
        // so it takes over Top's place in the navigation.
        var cover = _ui.AddImage("Cover", size: new Vector2(400f, 300f), position: new Vector2(0f, 400f));
        cover.SceneObject.AddBehaviour(new ClickRecorder { journal = _journal });

        Assert.Equal("Cover", Frame(input => input.PressVerticalArrow(-1)));
        Assert.Equal("Middle", Frame(input => input.PressVerticalArrow(-1)));
        Assert.Equal("Cover", Frame(input => input.PressVerticalArrow(1)));
    }

    /// <summary>
    /// The keys must be applied between BeginFrame and ProcessInput to count as this frame's input.
    /// The result is null while nothing has the focus.
    /// </summary>
    private string? Frame(Action<InputState> keys)
    {
        _input.BeginFrame();
        keys(_input);
        _ui.ui.ProcessInput(_input, 1f / 60f);
        return _ui.ui.FocusedObject?.Name;
    }

    private SceneObject Button(string name, Vector2 position)
    {
        var image = _ui.AddImage(name, size: new Vector2(300f, 200f), position: position);
        image.SceneObject.AddBehaviour(new ClickRecorder { journal = _journal });
        return image.SceneObject;
    }
}
