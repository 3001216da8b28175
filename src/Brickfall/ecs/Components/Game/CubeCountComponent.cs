using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On the level entity: the number of bricks of the level's shape.</summary>
[Game]
public sealed class CubeCountComponent : IComponent
{
    public int Value;
}
