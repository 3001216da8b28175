using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The ball count shown in the level interface.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
public sealed class BallCountDisplayComponent : IComponent
{
    public int Value;
}
