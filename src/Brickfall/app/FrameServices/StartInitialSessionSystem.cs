/*
 * Reacts to `AllServicesInitialized` being added by storing the current UTC time as the session
 * start and reporting the start to tracking. `SessionSystem` ignores pauses and resumes until that
 * stored time exists, and measures the first session's length from it.
 */
using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Services.Tracking;

namespace Brickfall.App.FrameServices;

/// <summary>Starts the first play session when every outside service has reported ready.</summary>
public sealed class StartInitialSessionSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly TimeService _time;
    private readonly TrackingService _tracking;

    public StartInitialSessionSystem(Contexts contexts)
        : this(contexts, TimeService.Instance, TrackingService.Instance)
    {
    }

    public StartInitialSessionSystem(Contexts contexts, TimeService time, TrackingService tracking)
        : base(contexts.app)
    {
        _contexts = contexts;
        _time = time;
        _tracking = tracking;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override bool Filter(AppEntity entity) => entity.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities)
    {
        // Replace, unlike a plain add, also works when a session start is already stored; the old
        // time is then overwritten.
        _contexts.app.ReplaceSessionStart(_time.UtcNow);
        _tracking.TrackSessionStart();
    }
}
