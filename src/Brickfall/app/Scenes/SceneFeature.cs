/*
 * Adds the scene systems in the order the work flows: loads are started, then polled, then counted
 * as finished through the Scene component.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Scenes;

namespace Brickfall.App.Scenes;

/// <summary>The scene systems: preloading, load tracking, completion.</summary>
public sealed class SceneFeature : Feature
{
    public SceneFeature(Contexts contexts, SceneManager scenes)
        : base("SceneFeature")
    {
        Add(new PreloadScenesFromBuildSettingsSystem(contexts, scenes));
        Add(new LoadSceneAsyncSystem(contexts, scenes));
        Add(new AllScenesPreloadedSystem(contexts));
    }
}
