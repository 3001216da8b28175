using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The player asked for less motion: no camera shake, fewer particles, popups that grow without overshooting; persisted.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ReduceMotionComponent : IComponent
{
}
