namespace Brickfall.Engine.Logging;

/// <summary>A receiver of formatted log lines (the platform's log console, a recorder).</summary>
public interface ILogSink
{
    /// <summary>Takes one formatted line of the given level; called under the facility's lock, one line at a time.</summary>
    void Write(LogLevel level, string line);
}
