using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On a scene entity: the scene is one of those loaded at start-up.</summary>
[App]
public sealed class PreloadingComponent : IComponent
{
}
