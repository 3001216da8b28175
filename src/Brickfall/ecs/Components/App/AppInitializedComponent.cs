using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once services and scenes are ready; starts the game controller.</summary>
[App, Unique]
[Event(EventTarget.Any, EventType.Added, priority: 1)]
public sealed class AppInitializedComponent : IComponent
{
}
