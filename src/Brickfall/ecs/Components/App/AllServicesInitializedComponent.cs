using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once no service is pending initialisation any more.</summary>
[App, Unique]
[FlagPrefix("are")]
[Event(EventTarget.Any, EventType.Added, priority: 1)]
public sealed class AllServicesInitializedComponent : IComponent
{
}
