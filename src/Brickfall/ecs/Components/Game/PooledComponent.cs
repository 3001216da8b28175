using Brickfall.Ecs;

namespace Brickfall;

/// <summary>This entity's view is taken from and returned to the pool of its template.</summary>
[Game]
public sealed class PooledComponent : IComponent
{
}
