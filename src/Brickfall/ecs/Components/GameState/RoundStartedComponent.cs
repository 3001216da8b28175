using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A round has started.</summary>
[GameState, Unique]
[Event(EventTarget.Any)]
public sealed class RoundStartedComponent : IComponent
{
}
