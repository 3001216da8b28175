using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The attribution service's instance for one API key, as the desktop builds simulate it; nothing is recorded while opted out.</summary>
/// <remarks>The API key identifies the instance and is never written.</remarks>
public sealed class TenjinSdk
{
    private readonly ServiceEventLog _log;
    private readonly string _apiKey;
    private volatile bool _optedIn = true;

    private TenjinSdk(string apiKey, ServiceEventLog log)
    {
        _apiKey = apiKey;
        _log = log;
    }

    public ServiceEventLog Log => _log;

    public bool IsOptedIn => _optedIn;

    /// <summary>True when this instance belongs to <paramref name="apiKey"/>.</summary>
    public bool IsFor(string apiKey) => string.Equals(_apiKey, apiKey, StringComparison.Ordinal);

    public static TenjinSdk GetInstance(string apiKey, string? folder, LogFacility logging)
    {
        ArgumentException.ThrowIfNullOrEmpty(apiKey);
        return new TenjinSdk(apiKey, new ServiceEventLog("tenjin", folder, logging));
    }

    public void Connect()
    {
        if (_optedIn)
            _log.Append("connect");
    }

    public void SendEvent(string name)
    {
        if (_optedIn)
            _log.Append(name);
    }

    public void OptIn()
    {
        _optedIn = true;
        _log.Append("opt_in");
    }

    public void OptOut()
    {
        _optedIn = false;
        _log.Append("opt_out");
    }
}
