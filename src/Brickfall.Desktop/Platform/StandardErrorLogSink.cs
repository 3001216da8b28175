using Brickfall.Engine.Logging;

namespace Brickfall.Desktop.Platform;

/// <summary>The desktop's log console: every line goes to standard error.</summary>
/// <remarks>
/// A closed or full standard error must not stop the game, and there is nowhere left to say so: once a line could
/// not be written, the lines after it are dropped too.
/// </remarks>
internal sealed class StandardErrorLogSink : ILogSink
{
    private readonly TextWriter? _writer;
    private bool _failed;

    /// <param name="writer">Where the lines go; standard error as it is at each line when null.</param>
    public StandardErrorLogSink(TextWriter? writer = null)
    {
        _writer = writer;
    }

    public void Write(LogLevel level, string line)
    {
        if (_failed) return;
        try
        {
            (_writer ?? Console.Error).WriteLine(line);
        }
        catch (Exception e) when (FailSafeWriter.IsStreamFailure(e))
        {
            _failed = true;
        }
    }
}
