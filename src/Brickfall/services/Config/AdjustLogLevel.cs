namespace Brickfall.Services.Config;

/// <summary>How much the Adjust layer logs, from everything to nothing.</summary>
public enum AdjustLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
