using Brickfall.Ecs;

namespace Brickfall.Services.Tracking;

/// <summary>Hands the run's consent decision to every analytics sink once all outside services have started.</summary>
/// <remarks>
/// Normally consent settles first and the services report later. Should the services be ready before consent has
/// settled (no service to wait for), the decision goes out as soon as it exists instead of being read while absent.
/// The sinks hear the decision once per run.
/// </remarks>
public sealed class TrackingSystem : MultiReactiveSystem<AppEntity, Contexts>
{
    private readonly Contexts _contexts;
    private readonly TrackingService _tracking;
    private bool _consentSent;

    public TrackingSystem(Contexts contexts)
        : this(contexts, TrackingService.Instance)
    {
    }

    public TrackingSystem(Contexts contexts, TrackingService tracking)
        : base(contexts)
    {
        _contexts = contexts;
        _tracking = tracking;
    }

    protected override ICollector<AppEntity>[] GetTrigger(Contexts contexts) =>
    [
        contexts.app.CreateCollector(AppMatcher.AllServicesInitialized.Added()),
        contexts.app.CreateCollector(AppMatcher.ContinueWithGdprConsent.Added()),
    ];

    protected override bool Filter(AppEntity entity) =>
        !_consentSent && _contexts.app.areAllServicesInitialized && _contexts.app.hasContinueWithGdprConsent;

    protected override void Execute(List<AppEntity> entities)
    {
        _consentSent = true;
        _tracking.SetGdprConsent(_contexts.app.continueWithGdprConsent.Value);
    }
}
