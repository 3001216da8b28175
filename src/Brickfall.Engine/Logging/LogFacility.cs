namespace Brickfall.Engine.Logging;

/// <summary>Hands out named loggers and delivers their formatted lines to the attached sinks.</summary>
/// <remarks>
/// Lines logged while no sink is attached are kept (up to <see cref="PendingLineLimit"/>) and given to the next sink
/// attached, so that problems found during start-up, before the log output exists, are not lost.
/// Safe to use from any thread.
/// </remarks>
public sealed class LogFacility
{
    /// <summary>How many lines are kept while no sink is attached; later ones are dropped.</summary>
    public const int PendingLineLimit = 1000;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Logger> _loggers = new(StringComparer.Ordinal);
    private readonly List<ILogSink> _sinks = [];
    private readonly List<LogEntry> _pendingLines = [];

    /// <summary>The facility of the process, created on first use.</summary>
    public static LogFacility Shared { get; } = new();

    /// <summary>The logger of the given name; the same instance for the same name.</summary>
    public Logger GetLogger(string name)
    {
        lock (_lock)
        {
            if (!_loggers.TryGetValue(name, out var logger))
            {
                logger = new Logger(this, name);
                _loggers.Add(name, logger);
            }
            return logger;
        }
    }

    /// <summary>The logger named after the full name of <paramref name="type"/>.</summary>
    public Logger GetLogger(Type type) => GetLogger(type.FullName ?? type.Name);

    /// <summary>The logger named after the full name of <typeparamref name="T"/>.</summary>
    public Logger GetLogger<T>() => GetLogger(typeof(T));

    /// <summary>Attaches a sink (attaching it again changes nothing); it first receives the lines kept while no sink was attached.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_lock)
        {
            if (_sinks.Contains(sink))
                return;
            _sinks.Add(sink);
            foreach (var entry in _pendingLines)
                sink.Write(entry.Level, entry.Line);
            _pendingLines.Clear();
        }
    }

    /// <summary>Detaches a sink; true when it was attached.</summary>
    public bool RemoveSink(ILogSink sink)
    {
        lock (_lock)
            return _sinks.Remove(sink);
    }

    internal void Write(LogLevel level, string loggerName, string message)
    {
        var line = LogLineFormat.Format(level, loggerName, message);
        lock (_lock)
        {
            if (_sinks.Count == 0)
            {
                if (_pendingLines.Count < PendingLineLimit)
                    _pendingLines.Add(new LogEntry(level, line));
                return;
            }
            foreach (var sink in _sinks)
                sink.Write(level, line);
        }
    }
}
