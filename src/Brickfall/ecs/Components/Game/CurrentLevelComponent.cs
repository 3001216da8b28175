using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The current level number, 0-based.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class CurrentLevelComponent : IComponent
{
    public int Value;
}
