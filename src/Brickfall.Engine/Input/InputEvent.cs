using System.Numerics;

namespace Brickfall.Engine.Input;

/// <summary>One scripted input happening: what it is and, for a pointer move, where (for an arrow, which way); for a gamepad press, which button.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, GamepadButton Button = default);
