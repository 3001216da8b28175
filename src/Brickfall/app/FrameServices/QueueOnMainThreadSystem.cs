using Brickfall.Ecs;
using Brickfall.Engine.Platform;

namespace Brickfall.App.FrameServices;

/// <summary>Publishes the main-thread dispatcher and runs what other threads queued on it, once per frame.</summary>
public sealed class QueueOnMainThreadSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly MainThreadDispatcher _dispatcher;

    /// <summary>Runs the given dispatcher, normally the platform's, so that the process has one queue to the main thread.</summary>
    public QueueOnMainThreadSystem(Contexts contexts, MainThreadDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        _contexts = contexts;
        _dispatcher = dispatcher;
    }

    /// <summary>Creates a dispatcher of its own bound to <paramref name="mainThread"/>.</summary>
    public QueueOnMainThreadSystem(Contexts contexts, Thread mainThread)
        : this(contexts, new MainThreadDispatcher(mainThread))
    {
    }

    public void Initialize() => _contexts.app.SetMainThreadDispatcher(_dispatcher);

    public void Execute() => _dispatcher.Run();
}
