using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A request to start a round; destroyed at the end of the frame.</summary>
[GameState, Unique]
[Event(EventTarget.Any)]
[Cleanup]
public sealed class StartRoundComponent : IComponent
{
}
