using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Play is paused: the main menu is over the game.</summary>
[GameState, Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class PauseComponent : IComponent
{
}
