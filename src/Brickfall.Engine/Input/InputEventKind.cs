namespace Brickfall.Engine.Input;

/// <summary>The kinds of scripted input; <see cref="EndOfFrame"/> closes the happenings of one frame.</summary>
/// <remarks>An arrow's direction is the event's position (x right, y up); a gamepad press names its button.</remarks>
public enum InputEventKind
{
    MovePointer,
    PressPointer,
    ReleasePointer,
    PressBack,
    PressDebugPanel,
    PressAction,
    PressPause,
    PressArrow,
    PressGamepadButton,
    EndOfFrame,
}
