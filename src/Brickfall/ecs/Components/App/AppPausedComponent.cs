using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Present while the operating system has the application paused.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class AppPausedComponent : IComponent
{
}
