using Brickfall.Ecs;
using Brickfall.Game.Aim;

namespace Brickfall;

/// <summary>The presses of the aiming area in the current level so far, and the phase the last one ran.</summary>
/// <remarks>Kept with the round's state, whose entities are few: each component of the game context makes every new game entity larger.</remarks>
[GameState, Unique]
public sealed class AimPressComponent : IComponent
{
    public int Count;
    public AmingState Phase;
}
