using Brickfall.Ecs;
using Brickfall.Engine.Scenes;

namespace Brickfall;

/// <summary>On a scene entity: the running background load of the scene.</summary>
[App]
public sealed class AsyncOperationComponent : IComponent
{
    public SceneLoadOperation Value = null!;
}
