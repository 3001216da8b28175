using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The blocking loading overlay is requested; removing it closes the overlay.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class AsyncLoadingComponent : IComponent
{
}
