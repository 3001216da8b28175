using System.Numerics;
using Brickfall.Engine.Input;
using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The buttons of the first gamepad plugged in, read once per frame: the lower face button is the action, the right
/// one back, start pauses and the d-pad or the left stick moves between buttons.
/// </summary>
internal static class WindowGamepad
{
    private const int FirstGamepad = 0;

    private static readonly (Raylib_cs.GamepadButton Pad, Engine.Input.GamepadButton Button)[] _buttons =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, Engine.Input.GamepadButton.South),
        (Raylib_cs.GamepadButton.RightFaceRight, Engine.Input.GamepadButton.East),
        (Raylib_cs.GamepadButton.MiddleRight, Engine.Input.GamepadButton.Start),
        (Raylib_cs.GamepadButton.LeftFaceUp, Engine.Input.GamepadButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, Engine.Input.GamepadButton.DPadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, Engine.Input.GamepadButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, Engine.Input.GamepadButton.DPadRight),
    ];

    public static void Read(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(FirstGamepad))
            return;
        foreach (var (pad, button) in _buttons)
        {
            if (Raylib.IsGamepadButtonPressed(FirstGamepad, pad))
                input.PressGamepadButton(button);
        }
        // The pad's y axis points down.
        input.ReportStick(new Vector2(Raylib.GetGamepadAxisMovement(FirstGamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(FirstGamepad, GamepadAxis.LeftY)));
    }
}
