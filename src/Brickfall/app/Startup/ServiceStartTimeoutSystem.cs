using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Engine.Logging;

namespace Brickfall.App.Startup;

/// <summary>
/// Bounds the wait for the outside services: once consent is settled, a service that has not reported within the
/// configured time is logged, treated as unavailable for the run, and start-up goes on without it.
/// </summary>
/// <remarks>
/// Its pending initialisation is removed as if the service had failed to start, so a report that comes later finds
/// nothing to remove and changes nothing. Runs just before the check for all services being ready.
/// </remarks>
public sealed class ServiceStartTimeoutSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly TimeService _time;
    private readonly Logger _logger;
    private readonly IGroup<AppEntity> _pending;
    private readonly List<AppEntity> _buffer = [];
    private DateTime? _waitStartedUtc;
    private bool _finished;

    public ServiceStartTimeoutSystem(Contexts contexts, TimeService time, LogFacility logging)
    {
        _contexts = contexts;
        _time = time;
        _logger = logging.GetLogger(typeof(ServiceStartTimeoutSystem));
        _pending = contexts.app.GetGroup(AppMatcher.PendingInitialization);
    }

    public void Execute()
    {
        var app = _contexts.app;
        if (_finished || !app.hasContinueWithGdprConsent)
            return;
        if (app.areAllServicesInitialized || _pending.count == 0)
        {
            _finished = true;
            return;
        }
        var now = _time.UtcNow;
        _waitStartedUtc ??= now;
        var timeout = _contexts.config.service.ServiceStartTimeout;
        if ((now - _waitStartedUtc.Value).TotalSeconds < timeout)
            return;

        _finished = true;
        foreach (var entity in _pending.GetEntities(_buffer))
        {
            _logger.Error("The service " + NameOf(entity.pendingInitialization!.Value) + " did not report within " + timeout
                + " s; it is treated as unavailable for this run and start-up goes on without it.");
            entity.Destroy();
        }
    }

    // The pending value is the service's start-up system ("InitFacebookSystem" names the social network's service).
    private static string NameOf(object service)
    {
        var name = service.GetType().Name;
        if (name.StartsWith("Init", StringComparison.Ordinal) && name.EndsWith("System", StringComparison.Ordinal) && name.Length > 10)
            return name[4..^6];
        return name;
    }
}
