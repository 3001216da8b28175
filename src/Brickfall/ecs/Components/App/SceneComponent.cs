using Brickfall.Ecs;
using Brickfall.Engine.Scenes;

namespace Brickfall;

/// <summary>On a scene entity: the loaded scene.</summary>
[App]
public sealed class SceneComponent : IComponent
{
    public Scene Value = null!;
}
