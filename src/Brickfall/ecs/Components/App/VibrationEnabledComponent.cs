using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Haptics are switched on; persisted.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class VibrationEnabledComponent : IComponent
{
}
