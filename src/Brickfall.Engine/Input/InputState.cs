using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>
/// The raw input of the current frame: one pointer (the mouse as the finger), the back key, the debug-panel key, the
/// action key, the pause key and the arrow keys; a gamepad's buttons report as the keys they stand for.
/// </summary>
/// <remarks>
/// The host calls <see cref="BeginFrame"/> once per frame, then reports what happened since the previous frame.
/// Positions are screen pixels with the origin at the bottom left and y up.
/// </remarks>
public sealed class InputState
{
    // How far a stick is pushed to count as an arrow, and how near the middle it comes back to count as let go.
    private const float StickPush = 0.6f;
    private const float StickRest = 0.3f;

    private (int, int) _stickHeld;

    /// <summary>Where the pointer is, in screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is held down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True when the pointer went down in this frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True when the pointer went up in this frame (also when it went down in the same frame).</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>True when the back key (Escape) went down in this frame.</summary>
    public bool BackWentDown { get; private set; }

    /// <summary>True when the debug-panel key (F1) went down in this frame.</summary>
    public bool DebugPanelWentDown { get; private set; }

    /// <summary>The left (−1) or right (+1) arrow key went down or repeated in this frame; 0 when neither.</summary>
    public int ArrowStep { get; private set; }

    /// <summary>The up (+1) or down (−1) arrow key went down or repeated in this frame; 0 when neither.</summary>
    public int VerticalArrowStep { get; private set; }

    /// <summary>True when the action key (Space or Enter) went down in this frame: a press of the control in play, as a tap on it.</summary>
    public bool ActionWentDown { get; private set; }

    /// <summary>True when the pause key (P, or a gamepad's start button) went down in this frame.</summary>
    public bool PauseWentDown { get; private set; }

    /// <summary>Starts a frame: the "went down / went up" edges of the previous frame are cleared; held state and position stay.</summary>
    public void BeginFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        BackWentDown = false;
        DebugPanelWentDown = false;
        ArrowStep = 0;
        VerticalArrowStep = 0;
        ActionWentDown = false;
        PauseWentDown = false;
    }

    /// <summary>Reports the pointer's position in screen pixels, origin bottom left, y up.</summary>
    public void MovePointer(Vector2 position)
    {
        PointerPosition = position;
    }

    /// <summary>Reports the pointer going down; ignored while it is already down.</summary>
    public void PressPointer()
    {
        if (PointerPressed)
            return;
        PointerPressed = true;
        PointerWentDown = true;
    }

    /// <summary>Reports the pointer going up; ignored while it is not down.</summary>
    public void ReleasePointer()
    {
        if (!PointerPressed)
            return;
        PointerPressed = false;
        PointerWentUp = true;
    }

    /// <summary>Reports the back key going down.</summary>
    public void PressBack()
    {
        BackWentDown = true;
    }

    /// <summary>Reports an arrow key going down or repeating: a negative direction for left, a positive one for right.</summary>
    public void PressArrow(int direction)
    {
        ArrowStep = Math.Sign(direction);
    }

    /// <summary>Reports the up or down arrow key going down or repeating: a positive direction for up, a negative one for down.</summary>
    public void PressVerticalArrow(int direction)
    {
        VerticalArrowStep = Math.Sign(direction);
    }

    /// <summary>Reports the pause key going down.</summary>
    public void PressPause()
    {
        PauseWentDown = true;
    }

    /// <summary>Reports a gamepad button going down, as the key it stands for.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        switch (button)
        {
            case GamepadButton.South: PressAction(); break;
            case GamepadButton.East: PressBack(); break;
            case GamepadButton.Start: PressPause(); break;
            case GamepadButton.DPadUp: PressVerticalArrow(1); break;
            case GamepadButton.DPadDown: PressVerticalArrow(-1); break;
            case GamepadButton.DPadLeft: PressArrow(-1); break;
            case GamepadButton.DPadRight: PressArrow(1); break;
            default: throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button the game answers.");
        }
    }

    /// <summary>
    /// Reports where a gamepad's stick is (x right, y up, each −1 to 1): pushed well over to one side it is an arrow
    /// press that way, once, until it has come back near the middle or turned to another side.
    /// </summary>
    public void ReportStick(Vector2 position)
    {
        var x = MathF.Abs(position.X);
        var y = MathF.Abs(position.Y);
        var pushed = Math.Max(x, y) >= StickPush ? (x >= y ? (MathF.Sign(position.X), 0) : (0, MathF.Sign(position.Y))) : (0, 0);
        if (pushed == (0, 0))
        {
            if (Math.Max(x, y) < StickRest) _stickHeld = (0, 0);
            return;
        }
        if (pushed == _stickHeld) return;
        _stickHeld = pushed;
        if (pushed.Item1 != 0) PressArrow(pushed.Item1);
        else PressVerticalArrow(pushed.Item2);
    }

    /// <summary>
    /// Takes this frame's action press for the one who answered it (the interface's focused button), so that nothing
    /// later in the frame (the aim) acts on it too.
    /// </summary>
    public void TakeAction()
    {
        ActionWentDown = false;
    }

    /// <summary>Reports the debug-panel key going down.</summary>
    public void PressDebugPanel()
    {
        DebugPanelWentDown = true;
    }

    /// <summary>Reports the action key going down.</summary>
    public void PressAction()
    {
        ActionWentDown = true;
    }
}
