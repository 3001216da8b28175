using Brickfall.Ecs;
using Brickfall.Game.Aim;

namespace Brickfall;

/// <summary>The presses of the aiming area in the current level so far, and the phase the last one ran.</summary>
[Game, Unique]
public sealed class AimPressComponent : IComponent
{
    public int Count;
    public AmingState Phase;
}
