namespace Brickfall.Game.Aim;

/// <summary>The phase the next press of an aiming view runs.</summary>
public enum AmingState
{
    Vertical = 0,
    Horizontal = 1,
    Force = 2,
    Target = 3,
}
