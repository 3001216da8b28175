using Brickfall.Ecs;
using Brickfall.Core.Config;

namespace Brickfall;

/// <summary>The application configuration.</summary>
[Config, Unique]
[Shortcut("app")]
public sealed class AppConfigComponent : IComponent
{
    public IAppConfig value = null!;
}
