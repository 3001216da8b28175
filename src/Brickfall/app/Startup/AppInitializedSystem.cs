using Brickfall.Ecs;

namespace Brickfall.App.Startup;

/// <summary>Sets <c>AppInitialized</c> in the frame in which the later of <c>AllServicesInitialized</c> and <c>AllScenesPreloaded</c> arrives.</summary>
public sealed class AppInitializedSystem : MultiReactiveSystem<AppEntity, Contexts>
{
    private readonly Contexts _contexts;

    public AppInitializedSystem(Contexts contexts)
        : base(contexts)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity>[] GetTrigger(Contexts contexts) =>
    [
        contexts.app.CreateCollector(AppMatcher.AllServicesInitialized.Added()),
        contexts.app.CreateCollector(AppMatcher.AllScenesPreloaded.Added()),
    ];

    // The state of the context decides, not the entity that changed.
    protected override bool Filter(AppEntity entity) =>
        _contexts.app.areAllServicesInitialized && _contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities) => _contexts.app.isAppInitialized = true;
}
