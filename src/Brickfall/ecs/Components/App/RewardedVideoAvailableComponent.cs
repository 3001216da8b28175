using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Present while a rewarded video is loaded and can be shown.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardedVideoAvailableComponent : IComponent
{
}
