using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The ordered names of the level shapes.</summary>
[Game, Unique]
public sealed class LevelNamesComponent : IComponent
{
    public List<string> Value = null!;
}
