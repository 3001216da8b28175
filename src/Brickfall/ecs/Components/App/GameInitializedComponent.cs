using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once the game controller has built and initialised the game's systems.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class GameInitializedComponent : IComponent
{
}
