namespace Brickfall.Services.Sdk;

/// <summary>The attribution service's log levels.</summary>
public enum AdjustLogLevelValue
{
    Verbose = 1,
    Debug = 2,
    Info = 3,
    Warn = 4,
    Error = 5,
    Assert = 6,
    Suppress = 7,
}
