using Brickfall.App;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The outside-service configuration.</summary>
[Config, Unique]
[Shortcut("service")]
public sealed class ServiceConfigComponent : IComponent
{
    public IServiceConfig value = null!;
}
