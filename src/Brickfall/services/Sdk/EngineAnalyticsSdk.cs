/*
 * Holds analytics switches and writes each setter call to an event log named "engine-analytics",
 * even when the value stays the same. Only Enabled decides whether CustomEvent records anything;
 * the device-stats, tracking-limit and performance switches are just stored and logged here.
 */
using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The engine maker's analytics service as the desktop builds simulate it; custom events are recorded while analytics is enabled (the default).</summary>
public sealed class EngineAnalyticsSdk(string? folder, LogFacility logging)
{
    private readonly ServiceEventLog _log = new("engine-analytics", folder, logging);
    /// <summary>
    /// Volatile so that a switch made on one thread is seen by CustomEvent on another.
    /// </summary>
    private volatile bool _enabled = true;

    public ServiceEventLog Log => _log;

    public bool Enabled
    {
        get => _enabled;
        // The record is appended without testing the flag, so switching analytics off is itself
        // logged.
        set
        {
            _enabled = value;
            _log.Append("set_enabled", Param.Of("enabled", value));
        }
    }

    public bool DeviceStatsEnabled { get; private set; } = true;

    public bool LimitUserTracking { get; private set; }

    public bool PerformanceReportingEnabled { get; private set; } = true;

    public void SetDeviceStatsEnabled(bool enabled)
    {
        DeviceStatsEnabled = enabled;
        _log.Append("set_device_stats_enabled", Param.Of("enabled", enabled));
    }

    public void SetLimitUserTracking(bool limit)
    {
        LimitUserTracking = limit;
        _log.Append("set_limit_user_tracking", Param.Of("limit", limit));
    }

    public void SetPerformanceReportingEnabled(bool enabled)
    {
        PerformanceReportingEnabled = enabled;
        _log.Append("set_performance_reporting_enabled", Param.Of("enabled", enabled));
    }

    /// <summary>
    /// Events sent while disabled are lost; enabling later does not replay them.
    /// </summary>
    public void CustomEvent(string name, params ReadOnlySpan<KeyValuePair<string, object>> values)
    {
        if (_enabled)
            _log.Append(name, values);
    }
}
