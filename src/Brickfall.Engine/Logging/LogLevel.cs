namespace Brickfall.Engine.Logging;

/// <summary>The severity of a log message, in increasing order; nothing is filtered out.</summary>
public enum LogLevel
{
    Trace,
    Debug,
    Info,
    Warn,
    Error,
    Fatal,
}
