/*
 * Keeps the game settings as one Config value that declares no change event.
 */
using Brickfall.Core.Config;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The game configuration.</summary>
[Config, Unique]
[Shortcut("game")]
public sealed class GameConfigComponent : IComponent
{
    public IGameConfig value = null!;
}
