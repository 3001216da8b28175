using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A hint is to be shown, with events for any entity and for the entity itself.</summary>
[Game]
[Event(EventTarget.Any, EventType.Removed, priority: 1)]
[Event(EventTarget.Any, EventType.Added, priority: 2)]
[Event(EventTarget.Self)]
public sealed class ShowHintComponent : IComponent
{
}
