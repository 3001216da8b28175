/*
 * Checks the text layout of a log line for the levels from Trace to Fatal.
 */
using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Tests.Logging;

public sealed class LogLineFormatTests
{
    /// <summary>
    /// Five-letter levels fill the seven characters with their brackets. Info and Warn take six, so
    /// one padding blank joins the separator and the logger names line up.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Trace, "[TRACE] AdService: OnAnyAppInitialized")]
    [InlineData(LogLevel.Debug, "[DEBUG] AdService: OnAnyAppInitialized")]
    [InlineData(LogLevel.Info, "[INFO]  AdService: OnAnyAppInitialized")]
    [InlineData(LogLevel.Warn, "[WARN]  AdService: OnAnyAppInitialized")]
    [InlineData(LogLevel.Error, "[ERROR] AdService: OnAnyAppInitialized")]
    [InlineData(LogLevel.Fatal, "[FATAL] AdService: OnAnyAppInitialized")]
    public void ALinePadsTheBracketedLevelToSevenThenABlankTheLoggerAndTheMessage(LogLevel level, string expected)
    {
        Assert.Equal(expected, LogLineFormat.Format(level, "AdService", "OnAnyAppInitialized"));
    }
}
