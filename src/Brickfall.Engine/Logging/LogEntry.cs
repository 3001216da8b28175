namespace Brickfall.Engine.Logging;

/// <summary>One recorded log line with its level.</summary>
public readonly record struct LogEntry(LogLevel Level, string Line);
