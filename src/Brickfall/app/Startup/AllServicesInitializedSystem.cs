using Brickfall.Ecs;

namespace Brickfall.App.Startup;

/// <summary>Sets <c>AllServicesInitialized</c> once no service start-up is pending any more.</summary>
/// <remarks>Checked when the systems are initialised (no service may have registered) and whenever a pending initialisation goes away.</remarks>
public sealed class AllServicesInitializedSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<AppEntity> _pending;

    public AllServicesInitializedSystem(Contexts contexts)
        : base(contexts.app)
    {
        _contexts = contexts;
        _pending = contexts.app.GetGroup(AppMatcher.PendingInitialization);
    }

    public void Initialize() => Check();

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.PendingInitialization.Removed());

    protected override bool Filter(AppEntity entity) => !entity.hasPendingInitialization;

    protected override void Execute(List<AppEntity> entities) => Check();

    private void Check()
    {
        if (_pending.count == 0)
            _contexts.app.areAllServicesInitialized = true;
    }
}
