using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once the main menu is linked and the game can be shown; the splash screen closes on it.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class GameReadyComponent : IComponent
{
}
