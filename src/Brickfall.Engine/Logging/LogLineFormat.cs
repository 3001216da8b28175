namespace Brickfall.Engine.Logging;

/// <summary>Builds the one line format of the log: the bracketed level padded to 7 characters, a blank, the logger, ": ", the message.</summary>
public static class LogLineFormat
{
    private const int LevelColumnWidth = 7;

    private static readonly string[] _prefixes = BuildPrefixes();

    /// <summary>The level word as it appears in a line, upper case ("INFO").</summary>
    public static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE",
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warn => "WARN",
        LogLevel.Error => "ERROR",
        LogLevel.Fatal => "FATAL",
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Unknown log level."),
    };

    /// <summary>The formatted line, for example "[INFO]  AdService: ready".</summary>
    public static string Format(LogLevel level, string loggerName, string message)
    {
        return string.Concat(_prefixes[(int)level], loggerName, ": ", message);
    }

    private static string[] BuildPrefixes()
    {
        var levels = Enum.GetValues<LogLevel>();
        var prefixes = new string[levels.Length];
        foreach (var level in levels)
            prefixes[(int)level] = ("[" + LevelWord(level) + "]").PadRight(LevelColumnWidth) + " ";
        return prefixes;
    }
}
