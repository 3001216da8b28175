/*
 * Tests the system that runs queued work on the main thread. Initialising it publishes its
 * dispatcher in the app context, other threads queue actions there, and Execute runs them.
 */
using Brickfall.App.FrameServices;
using Brickfall.Engine.Platform;

namespace Brickfall.Tests.App.FrameServices;

public sealed class QueueOnMainThreadSystemTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void InitialisePublishesTheDispatcherTheSystemRuns()
    {
        var dispatcher = new MainThreadDispatcher(Thread.CurrentThread);
        var system = new QueueOnMainThreadSystem(_contexts, dispatcher);

        system.Initialize();

        Assert.Same(dispatcher, _contexts.app.mainThreadDispatcher.Value);
    }

    [Fact]
    public void WorkQueuedFromAnotherThreadRunsAtTheNextExecuteAndOnlyOnce()
    {
        var system = new QueueOnMainThreadSystem(_contexts, Thread.CurrentThread);
        system.Initialize();
        var dispatcher = _contexts.app.mainThreadDispatcher.Value;
        var runs = new List<int>();

        // The thread id is read inside the queued action, so it names the thread that runs the
        // work and not the one that queued it.
        var worker = new Thread(() => dispatcher.Queue(() => runs.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        // After the join the action is certainly queued, so an empty list means it is waiting.
        worker.Join();
        Assert.Empty(runs);

        system.Execute();
        // The second pass must find the queue empty, leaving one recorded id.
        system.Execute();

        Assert.Equal([Environment.CurrentManagedThreadId], runs);
    }
}
