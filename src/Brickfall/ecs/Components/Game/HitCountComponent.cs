using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Bricks knocked down so far in the current level.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
public sealed class HitCountComponent : IComponent
{
    public int Value;
}
