using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once every scene loaded at start-up has finished loading in the background.</summary>
[App, Unique]
[FlagPrefix("are")]
[Event(EventTarget.Any, EventType.Added, priority: 1)]
public sealed class AllScenesPreloadedComponent : IComponent
{
}
