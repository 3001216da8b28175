/*
 * Keeps the application settings as one Config value, declaring no event for its replacement.
 */
using Brickfall.Core.Config;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The application configuration.</summary>
[Config, Unique]
[Shortcut("app")]
public sealed class AppConfigComponent : IComponent
{
    public IAppConfig value = null!;
}
