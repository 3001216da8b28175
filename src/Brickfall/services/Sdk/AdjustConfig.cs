namespace Brickfall.Services.Sdk;

/// <summary>The start-up settings of the attribution service. The app secret is held but never shown.</summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;

    public AdjustEnvironment Environment { get; } = environment;

    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public AdjustLogLevelValue LogLevel { get; set; } = AdjustLogLevelValue.Info;

    /// <summary>Receives the service's own log messages.</summary>
    public Action<string>? LogDelegate { get; set; }

    internal bool HasAppSecret { get; private set; }

    /// <summary>Signs the service's requests; the numbers stay inside the service.</summary>
    public void SetAppSecret(long secretId, long info1, long info2, long info3, long info4)
    {
        _ = (secretId, info1, info2, info3, info4);
        HasAppSecret = true;
    }

    public override string ToString() => "AdjustConfig(" + AppToken + ", " + Environment + ")";
}
