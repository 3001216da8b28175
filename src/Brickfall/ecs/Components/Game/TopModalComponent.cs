using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks the modal on top of its stack.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class TopModalComponent : IComponent
{
}
