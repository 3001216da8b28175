using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Balls left in the current level.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
public sealed class BallCountComponent : IComponent
{
    public int Value;
}
