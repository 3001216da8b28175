using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Bricks and the level bar take colours that stay apart for every kind of colour blindness; persisted.</summary>
[App, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ColorBlindPaletteComponent : IComponent
{
}
