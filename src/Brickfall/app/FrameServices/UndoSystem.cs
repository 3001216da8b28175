using Brickfall.Ecs;
using Brickfall.Engine.Input;
using Brickfall.Engine.Timing;

namespace Brickfall.App.FrameServices;

/// <summary>The back key: runs the most recently pushed undo action, if there is one.</summary>
/// <remarks>
/// Owners push their action when they appear and remove it when they go; the system never removes one. A pause
/// runs an extra frame pass while the frame's input is still current, so a key press is handled in one pass only.
/// </remarks>
public sealed class UndoSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly InputState _input;
    private readonly FrameTime _frameTime;
    private long _handledFrame = -1;

    public UndoSystem(Contexts contexts, InputState input, FrameTime frameTime)
    {
        _contexts = contexts;
        _input = input;
        _frameTime = frameTime;
    }

    public void Initialize() => _contexts.app.SetUndoActions([]);

    public void Execute()
    {
        if (!_input.BackWentDown || _handledFrame == _frameTime.FrameCount)
            return;
        _handledFrame = _frameTime.FrameCount;

        var actions = _contexts.app.undoActions.Value;
        if (actions.Count > 0)
            actions[^1]();
    }
}
