using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The social network's app-events service as the desktop builds simulate it; events are recorded once it is initialised.</summary>
public sealed class FacebookSdk(string? folder, LogFacility logging, SdkCompletion? completion = null)
{
    private readonly ServiceEventLog _log = new("facebook", folder, logging);
    private readonly SdkCompletion _completion = completion ?? SdkCompletion.AtOnce;
    private volatile bool _isInitialized;
    private int _initCount;

    public ServiceEventLog Log => _log;

    public bool IsInitialized => _isInitialized;

    /// <summary>How many times initialisation was started.</summary>
    public int InitCount => _initCount;

    /// <summary>Starts the initialisation; <paramref name="onInitComplete"/> runs when it has finished, possibly on another thread.</summary>
    public void Init(Action? onInitComplete)
    {
        Interlocked.Increment(ref _initCount);
        _completion.Post(() =>
        {
            if (!_isInitialized)
            {
                _isInitialized = true;
                _log.Append("init");
            }
            onInitComplete?.Invoke();
        });
    }

    public void LogAppEvent(string name, float? valueToSum, params ReadOnlySpan<KeyValuePair<string, object>> parameters)
    {
        if (!_isInitialized)
            return;
        if (valueToSum is null)
        {
            _log.Append(name, parameters);
            return;
        }
        var all = new KeyValuePair<string, object>[parameters.Length + 1];
        all[0] = Param.Of("_valueToSum", valueToSum.Value);
        parameters.CopyTo(all.AsSpan(1));
        _log.Append(name, all);
    }
}
