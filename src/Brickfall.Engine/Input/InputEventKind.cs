namespace Brickfall.Engine.Input;

/// <summary>The kinds of scripted input; <see cref="EndOfFrame"/> closes the happenings of one frame.</summary>
public enum InputEventKind
{
    MovePointer,
    PressPointer,
    ReleasePointer,
    PressBack,
    PressDebugPanel,
    PressAction,
    EndOfFrame,
}
