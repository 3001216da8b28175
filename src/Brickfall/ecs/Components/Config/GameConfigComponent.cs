using Brickfall.Ecs;
using Brickfall.Core.Config;

namespace Brickfall;

/// <summary>The game configuration.</summary>
[Config, Unique]
[Shortcut("game")]
public sealed class GameConfigComponent : IComponent
{
    public IGameConfig value = null!;
}
