/*
 * Holds the one IServiceConfig of the Config context, under the shortcut "service".
 */
using Brickfall.Ecs;
using Brickfall.App.Config;

namespace Brickfall;

/// <summary>The outside-service configuration.</summary>
[Config, Unique]
[Shortcut("service")]
public sealed class ServiceConfigComponent : IComponent
{
    public IServiceConfig value = null!;
}
