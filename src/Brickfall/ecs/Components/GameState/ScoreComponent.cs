using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The score of the current round; 0 when a round starts.</summary>
[GameState, Unique]
[Event(EventTarget.Any)]
public sealed class ScoreComponent : IComponent
{
    public int Value;
}
