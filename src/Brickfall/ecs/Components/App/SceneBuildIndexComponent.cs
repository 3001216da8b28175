using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On a scene entity: the build index of the scene to load.</summary>
[App]
public sealed class SceneBuildIndexComponent : IComponent
{
    public int Value;
}
