using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Platform;

/// <summary>The desktop's log console: every line goes to standard error.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        // The platform log is the process's standard error; this sink is the only writer of it.
#pragma warning disable RS0030
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed or broken standard error must not stop the game; the line is lost.
        }
#pragma warning restore RS0030
    }
}
