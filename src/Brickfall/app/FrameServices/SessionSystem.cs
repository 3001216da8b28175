using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Services.Tracking;

namespace Brickfall.App.FrameServices;

/// <summary>Ends the play session at each pause, reporting its length, and starts a new one at each resume.</summary>
/// <remarks>Nothing happens before the first session has started, nor while an advert is showing: the session runs on through it.</remarks>
public sealed class SessionSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly TimeService _time;
    private readonly TrackingService _tracking;

    public SessionSystem(Contexts contexts)
        : this(contexts, TimeService.Instance, TrackingService.Instance)
    {
    }

    public SessionSystem(Contexts contexts, TimeService time, TrackingService tracking)
        : base(contexts.app)
    {
        _contexts = contexts;
        _time = time;
        _tracking = tracking;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AppPaused.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => _contexts.app.hasSessionStart && !_contexts.app.isShowingAd;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = _contexts.app;
        if (app.isAppPaused)
        {
            var seconds = (_time.UtcNow - app.sessionStart.Value).TotalSeconds;
            _tracking.TracKSessionEnd(WholeSeconds(seconds));
        }
        else
        {
            app.ReplaceSessionStart(_time.UtcNow);
            _tracking.TrackSessionStart();
        }
    }

    /// <summary>The whole seconds of a session; a wall clock set back during the session gives 0, never a negative length.</summary>
    internal static int WholeSeconds(double seconds) => (int)Math.Clamp(Math.Floor(seconds), 0, int.MaxValue);
}
