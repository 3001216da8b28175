using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks an entity for destruction at the end of the frame; its listeners are told first.</summary>
[App, Game]
[Event(EventTarget.Self, EventType.Added, priority: 3)]
[Cleanup]
public sealed class DestroyedComponent : IComponent
{
}
