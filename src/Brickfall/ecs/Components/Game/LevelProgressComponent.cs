using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Share of the level's bricks knocked down, 0 to 1.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
public sealed class LevelProgressComponent : IComponent
{
    public float Value;
}
