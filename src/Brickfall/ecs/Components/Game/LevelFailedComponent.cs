using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The current level is lost.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelFailedComponent : IComponent
{
}
