/*
 * Begins the scene preloading when ContinueWithGdprConsent is added, unless the scenes are already
 * marked preloaded. Each load becomes an entity that LoadSceneAsyncSystem polls and
 * AllScenesPreloadedSystem counts through its Preloading flag.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Scenes;

namespace Brickfall.App.Scenes;

/// <summary>Once consent is settled, starts loading the configured scenes additively in the background.</summary>
public sealed class PreloadScenesFromBuildSettingsSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly SceneManager _scenes;

    public PreloadScenesFromBuildSettingsSystem(Contexts contexts, SceneManager scenes)
        : base(contexts.app)
    {
        _contexts = contexts;
        _scenes = scenes;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ContinueWithGdprConsent.Added());

    protected override bool Filter(AppEntity entity) =>
        entity.hasContinueWithGdprConsent && !_contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities)
    {
        // EndIndex is exclusive: a start of 1 and an end of 4 load scenes 1, 2 and 3. Flagging
        // every entity here keeps the Preloading count from reaching zero early.
        for (var buildIndex = _contexts.config.scene.StartIndex; buildIndex < _contexts.config.scene.EndIndex; buildIndex++)
            _contexts.app.LoadSceneAsync(_scenes, buildIndex, LoadSceneMode.Additive).isPreloading = true;
    }
}
