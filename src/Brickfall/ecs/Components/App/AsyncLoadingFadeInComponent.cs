using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On the loading-overlay entity: fade the overlay in instead of showing it at once.</summary>
[App]
public sealed class AsyncLoadingFadeInComponent : IComponent
{
}
