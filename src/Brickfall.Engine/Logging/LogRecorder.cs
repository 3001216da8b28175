namespace Brickfall.Engine.Logging;

/// <summary>A sink that keeps every line in memory, for the headless host and tests.</summary>
public sealed class LogRecorder : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    /// <summary>A copy of the lines recorded so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lock)
            {
                var lines = new string[_entries.Count];
                for (var i = 0; i < lines.Length; i++)
                    lines[i] = _entries[i].Line;
                return lines;
            }
        }
    }

    /// <summary>A copy of the entries recorded so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
                return _entries.ToArray();
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_lock)
            _entries.Add(new LogEntry(level, line));
    }

    /// <summary>Forgets every recorded line.</summary>
    public void Clear()
    {
        lock (_lock)
            _entries.Clear();
    }
}
