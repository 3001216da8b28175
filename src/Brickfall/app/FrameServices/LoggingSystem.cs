using Brickfall.Ecs;
using Brickfall.Engine.Logging;

namespace Brickfall.App.FrameServices;

/// <summary>Attaches the process's log output to the logging facility when the systems are initialised.</summary>
/// <remarks>The platform may have attached the same output already; attaching it again changes nothing.</remarks>
public sealed class LoggingSystem : IInitializeSystem
{
    private readonly LogFacility _logging;
    private readonly ILogSink _output;

    public LoggingSystem(LogFacility logging, ILogSink output)
    {
        ArgumentNullException.ThrowIfNull(logging);
        ArgumentNullException.ThrowIfNull(output);
        _logging = logging;
        _output = output;
    }

    public void Initialize() => _logging.AddSink(_output);
}
