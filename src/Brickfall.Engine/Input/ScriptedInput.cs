using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>Input played from a script, frame by frame, for the headless host and tests.</summary>
public sealed class ScriptedInput
{
    private readonly Queue<InputEvent> _events = new();

    /// <summary>True when scripted happenings are still waiting for their frame.</summary>
    public bool HasPending => _events.Count > 0;

    /// <summary>Appends one happening to the script; it is played in the frame of the next <see cref="InputEventKind.EndOfFrame"/>.</summary>
    public void Enqueue(InputEvent inputEvent)
    {
        _events.Enqueue(inputEvent);
    }

    /// <summary>Scripts a tap: the pointer moves to <paramref name="position"/> and goes down in one frame and comes up in the next.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    /// <summary>Scripts the pointer moving to <paramref name="position"/> and going down, as one frame.</summary>
    public void Press(Vector2 position)
    {
        _events.Enqueue(new InputEvent(InputEventKind.MovePointer, position));
        _events.Enqueue(new InputEvent(InputEventKind.PressPointer));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts the pointer moving to <paramref name="position"/> while held or not, as one frame.</summary>
    public void Move(Vector2 position)
    {
        _events.Enqueue(new InputEvent(InputEventKind.MovePointer, position));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts the pointer coming up where it is, as one frame.</summary>
    public void Release()
    {
        _events.Enqueue(new InputEvent(InputEventKind.ReleasePointer));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of the back key, as one frame.</summary>
    public void PressBack()
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressBack));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of the debug-panel key, as one frame.</summary>
    public void PressDebugPanel()
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressDebugPanel));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of the action key (Space or Enter), as one frame.</summary>
    public void PressAction()
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressAction));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of the pause key, as one frame.</summary>
    public void PressPause()
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressPause));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of an arrow key, as one frame: <paramref name="x"/> −1 left, +1 right; <paramref name="y"/> +1 up, −1 down.</summary>
    public void PressArrow(int x, int y)
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressArrow, new Vector2(x, y)));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Scripts a press of a gamepad button, as one frame.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        _events.Enqueue(new InputEvent(InputEventKind.PressGamepadButton, Button: button));
        _events.Enqueue(new InputEvent(InputEventKind.EndOfFrame));
    }

    /// <summary>Begins the frame on <paramref name="state"/> and plays the script's happenings up to the next end of frame.</summary>
    public void PlayFrame(InputState state)
    {
        state.BeginFrame();
        while (_events.TryDequeue(out var inputEvent))
        {
            switch (inputEvent.Kind)
            {
                case InputEventKind.MovePointer:
                    state.MovePointer(inputEvent.Position);
                    break;
                case InputEventKind.PressPointer:
                    state.PressPointer();
                    break;
                case InputEventKind.ReleasePointer:
                    state.ReleasePointer();
                    break;
                case InputEventKind.PressBack:
                    state.PressBack();
                    break;
                case InputEventKind.PressDebugPanel:
                    state.PressDebugPanel();
                    break;
                case InputEventKind.PressAction:
                    state.PressAction();
                    break;
                case InputEventKind.PressPause:
                    state.PressPause();
                    break;
                case InputEventKind.PressArrow:
                    if (inputEvent.Position.X != 0f) state.PressArrow((int)MathF.Sign(inputEvent.Position.X));
                    if (inputEvent.Position.Y != 0f) state.PressVerticalArrow((int)MathF.Sign(inputEvent.Position.Y));
                    break;
                case InputEventKind.PressGamepadButton:
                    state.PressGamepadButton(inputEvent.Button);
                    break;
                case InputEventKind.EndOfFrame:
                    return;
                default:
                    throw new InvalidOperationException("Unknown input event kind " + inputEvent.Kind + ".");
            }
        }
    }
}
