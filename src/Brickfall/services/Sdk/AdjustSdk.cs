/*
 * Appends attribution calls to an event log named "adjust". The first Start stores the
 * configuration, and that stored reference is what marks the service as started. TrackEvent needs
 * both it and the enabled flag; an event that arrives without them is dropped, not queued for
 * later.
 */
using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The attribution service as the desktop builds simulate it: events are recorded only once it is started and while it is enabled.</summary>
public sealed class AdjustSdk
{
    private readonly ServiceEventLog _log;
    private AdjustConfig? _config;
    private bool _enabled = true;

    public AdjustSdk(string? folder, LogFacility logging)
    {
        _log = new ServiceEventLog("adjust", folder, logging);
    }

    public ServiceEventLog Log => _log;

    public bool IsStarted => _config is not null;

    /// <summary>How many times <see cref="Start"/> was called.</summary>
    public int StartCount { get; private set; }

    public bool IsEnabled => _enabled;

    public void Start(AdjustConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        StartCount++;
        // A repeated Start is counted but changes nothing else: the first configuration stays and
        // no second start record is written.
        if (_config is not null)
            return;
        _config = config;
        _log.Append("start",
            Param.Of("app_token", config.AppToken),
            Param.Of("environment", config.Environment.ToString()),
            Param.Of("signed", config.HasAppSecret));
        // Suppress is the highest level, 7, so the default Info (3) lets the message through to
        // the delegate, if one is set.
        if (config.LogLevel < AdjustLogLevelValue.Suppress)
            config.LogDelegate?.Invoke("Started in " + config.Environment + " environment");
    }

    public void SetEnabled(bool enabled)
    {
        // Works before Start too, and the switch is logged whether it turns tracking on or off.
        _enabled = enabled;
        _log.Append("set_enabled", Param.Of("enabled", enabled));
    }

    public void TrackEvent(AdjustEvent adjustEvent)
    {
        ArgumentNullException.ThrowIfNull(adjustEvent);
        if (_config is null || !_enabled)
            return;
        // The token takes slot 0 and callback parameters follow in order, so two parameters make
        // an array of three.
        var parameters = new KeyValuePair<string, object>[adjustEvent.CallbackParameters.Count + 1];
        parameters[0] = Param.Of("token", adjustEvent.Token);
        for (var i = 0; i < adjustEvent.CallbackParameters.Count; i++)
            parameters[i + 1] = new(adjustEvent.CallbackParameters[i].Key, adjustEvent.CallbackParameters[i].Value);
        _log.Append("event", parameters);
    }
}
