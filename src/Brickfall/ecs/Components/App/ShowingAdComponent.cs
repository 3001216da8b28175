using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Present while a rewarded-video request is in progress.</summary>
[App, Unique]
public sealed class ShowingAdComponent : IComponent
{
}
