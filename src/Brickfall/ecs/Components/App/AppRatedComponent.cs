using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The user has rated the app; persisted.</summary>
[App, Unique]
public sealed class AppRatedComponent : IComponent
{
}
