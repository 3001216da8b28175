/*
 * Polls the loads begun by ScenesContextExtension.LoadSceneAsync. A finished entity swaps
 * AsyncOperation and Progress for Scene, which takes it out of the polled group and triggers
 * AllScenesPreloadedSystem.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Scenes;

namespace Brickfall.App.Scenes;

/// <summary>Follows the running scene loads every frame: their progress, and the loaded scene once done.</summary>
public sealed class LoadSceneAsyncSystem : IExecuteSystem
{
    private readonly SceneManager _scenes;
    private readonly IGroup<AppEntity> _loading;
    private readonly List<AppEntity> _buffer = [];

    public LoadSceneAsyncSystem(Contexts contexts, SceneManager scenes)
    {
        _scenes = scenes;
        _loading = contexts.app.GetGroup(AppMatcher.AllOf(AppMatcher.SceneBuildIndex, AppMatcher.Progress, AppMatcher.AsyncOperation));
    }

    public void Execute()
    {
        if (_loading.count == 0)
            return;
        // Iterates over a copy in the reused buffer, because removing components below changes the
        // group.
        foreach (var entity in _loading.GetEntities(_buffer))
        {
            var operation = entity.asyncOperation!.Value;
            entity.ReplaceProgress(operation.Progress);
            if (!operation.IsDone)
                continue;
            // The scene manager's entry for the build index comes first; the operation's own scene
            // is used only when that lookup gives null.
            var scene = _scenes.GetSceneByBuildIndex(entity.sceneBuildIndex!.Value) ?? operation.Scene!;
            entity.AddScene(scene);
            entity.RemoveAsyncOperation();
            entity.RemoveProgress();
        }
        _buffer.Clear();
    }
}
