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

    /// <summary>Signs the service's requests. The simulation sends no requests, so it keeps only the fact that a secret was given.</summary>
    public void SetAppSecret(long secretId, long info1, long info2, long info3, long info4) =>
        HasAppSecret = secretId != 0 || info1 != 0 || info2 != 0 || info3 != 0 || info4 != 0;

    public override string ToString() => "AdjustConfig(" + AppToken + ", " + Environment + ")";
}
