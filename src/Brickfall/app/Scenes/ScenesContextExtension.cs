using Brickfall.Engine.Scenes;

namespace Brickfall.App.Scenes;

/// <summary>Background scene loads as app entities.</summary>
public static class ScenesContextExtension
{
    /// <summary>Starts loading a scene and returns its entity, with <c>SceneBuildIndex</c>, <c>Progress</c> 0 and the running <c>AsyncOperation</c>.</summary>
    public static AppEntity LoadSceneAsync(this AppContext app, SceneManager scenes, int sceneBuildIndex, LoadSceneMode loadSceneMode)
    {
        var entity = app.CreateEntity();
        entity.AddSceneBuildIndex(sceneBuildIndex);
        entity.AddProgress(0f);
        entity.AddAsyncOperation(scenes.LoadSceneAsync(sceneBuildIndex, loadSceneMode));
        return entity;
    }
}
