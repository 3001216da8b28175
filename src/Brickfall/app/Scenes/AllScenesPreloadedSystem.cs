/*
 * Completes the preloading that PreloadScenesFromBuildSettingsSystem starts. LoadSceneAsyncSystem
 * adds Scene to an entity when its load is done; that triggers this system, which clears the
 * entity's Preloading flag.
 */
using Brickfall.Ecs;

namespace Brickfall.App.Scenes;

/// <summary>Marks preloaded scenes as loaded and sets <c>AllScenesPreloaded</c> in the frame in which the last one finishes.</summary>
public sealed class AllScenesPreloadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<AppEntity> _preloading;

    public AllScenesPreloadedSystem(Contexts contexts)
        : base(contexts.app)
    {
        _contexts = contexts;
        _preloading = contexts.app.GetGroup(AppMatcher.Preloading);
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.Scene.Added());

    protected override bool Filter(AppEntity entity) =>
        entity.hasScene && entity.isPreloading && !_contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities)
    {
        foreach (var entity in entities)
            entity.isPreloading = false;
        // The whole batch is cleared before counting: if two of three scenes finish together, the
        // count is 1 here and the flag waits for the third.
        if (_preloading.count == 0)
            _contexts.app.areAllScenesPreloaded = true;
    }
}
