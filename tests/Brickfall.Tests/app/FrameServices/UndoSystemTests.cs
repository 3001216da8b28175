/*
 * Checks how UndoSystem answers the back key, with contexts, input and frame time built directly
 * and no running game. The constructor calls Initialize, which puts the empty undoActions list in
 * place, so the tests can add to it at once. Each test steps time and input with NextFrame and
 * then calls Execute itself.
 */
using Brickfall.App.FrameServices;
using Brickfall.Engine.Input;
using Brickfall.Engine.Timing;

namespace Brickfall.Tests.App.FrameServices;

public sealed class UndoSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly InputState _input = new();
    private readonly FrameTime _frameTime = new();
    private readonly UndoSystem _system;
    private readonly List<string> _undone = [];

    public UndoSystemTests()
    {
        _system = new UndoSystem(_contexts, _input, _frameTime);
        _system.Initialize();
    }

    [Fact]
    public void InitialiseGivesAnEmptyListOfActions()
    {
        Assert.Empty(_contexts.app.undoActions.Value);
    }

    [Fact]
    public void TheBackKeyRunsOnlyTheLastActionOncePerPressAndLeavesItInTheList()
    {
        Action closeScreen = () => _undone.Add("screen");
        Action closePopup = () => _undone.Add("popup");
        _contexts.app.undoActions.Value.Add(closeScreen);
        _contexts.app.undoActions.Value.Add(closePopup);

        NextFrame(pressBack: true);
        _system.Execute();
        _system.Execute(); // the extra pass of a pause in the same frame
        NextFrame(pressBack: false);
        _system.Execute();

        Assert.Equal(["popup"], _undone);
        Assert.Equal([closeScreen, closePopup], _contexts.app.undoActions.Value);

        // The popup action is still last in the list, so a press in a new frame runs it a second
        // time.
        NextFrame(pressBack: true);
        _system.Execute();
        Assert.Equal(["popup", "popup"], _undone);
    }

    [Fact]
    public void TheBackKeyWithNoActionDoesNothing()
    {
        NextFrame(pressBack: true);

        _system.Execute();

        Assert.Empty(_contexts.app.undoActions.Value);
    }

    /// <summary>
    /// Begins the input frame before pressing the key, so that the press belongs to the new frame.
    /// No system runs here.
    /// </summary>
    private void NextFrame(bool pressBack)
    {
        _frameTime.Advance(1.0 / 60.0);
        _input.BeginFrame();
        if (pressBack)
            _input.PressBack();
    }
}
