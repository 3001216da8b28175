namespace Brickfall.Engine.Logging;

/// <summary>A named logger (named after the full type name of the class that owns it) writing through its facility.</summary>
public sealed class Logger
{
    private readonly LogFacility _facility;

    internal Logger(LogFacility facility, string name)
    {
        _facility = facility;
        Name = name;
    }

    /// <summary>The name shown in every line of this logger.</summary>
    public string Name { get; }

    /// <summary>Writes <paramref name="message"/> at <paramref name="level"/>.</summary>
    public void Log(LogLevel level, string message) => _facility.Write(level, Name, message);

    public void Trace(string message) => Log(LogLevel.Trace, message);

    public void Debug(string message) => Log(LogLevel.Debug, message);

    public void Info(string message) => Log(LogLevel.Info, message);

    public void Warn(string message) => Log(LogLevel.Warn, message);

    public void Error(string message) => Log(LogLevel.Error, message);

    public void Fatal(string message) => Log(LogLevel.Fatal, message);
}
