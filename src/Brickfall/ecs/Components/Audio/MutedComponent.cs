using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Sound is muted; persisted.</summary>
[Audio, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MutedComponent : IComponent
{
}
