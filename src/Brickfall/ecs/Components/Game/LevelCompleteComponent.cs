using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The current level is won.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelCompleteComponent : IComponent
{
}
