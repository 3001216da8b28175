namespace Brickfall.Engine.Input;

/// <summary>The gamepad buttons the game answers, named by where they sit rather than by any maker's labels.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (A on most pads): the action.</summary>
    South,

    /// <summary>The right face button (B on most pads): back.</summary>
    East,

    /// <summary>The start (menu) button: pause.</summary>
    Start,

    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
