/*
 * Keeps the scene settings as one Config value; no event is declared for listeners.
 */
using Brickfall.Core.Config;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The scene configuration.</summary>
[Config, Unique]
[Shortcut("scene")]
public sealed class SceneConfigComponent : IComponent
{
    public ISceneConfig value = null!;
}
