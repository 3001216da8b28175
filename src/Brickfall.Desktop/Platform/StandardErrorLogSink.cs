using Brickfall.Engine.Logging;

namespace Brickfall.Desktop.Platform;

/// <summary>The desktop's log console: every line goes to standard error.</summary>
internal sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed or broken standard error must not stop the game; the line is lost.
        }
    }
}
