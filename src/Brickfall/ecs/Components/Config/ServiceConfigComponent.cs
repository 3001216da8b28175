/*
 * Keeps the settings for outside services as one Config value, with no change event declared.
 */
using Brickfall.Ecs;
using Brickfall.Services.Config;

namespace Brickfall;

/// <summary>The outside-service configuration.</summary>
[Config, Unique]
[Shortcut("service")]
public sealed class ServiceConfigComponent : IComponent
{
    public IServiceConfig value = null!;
}
