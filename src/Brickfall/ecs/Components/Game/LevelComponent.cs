using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks the entity of the current level.</summary>
[Game, Unique]
[Event(EventTarget.Self)]
public sealed class LevelComponent : IComponent
{
}
