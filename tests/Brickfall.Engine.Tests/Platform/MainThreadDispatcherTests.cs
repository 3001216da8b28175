/*
 * Checks a queue that brings actions from other threads onto one main thread. Queue called on the
 * main thread runs the action at once; called elsewhere, it stores the action until Run is called
 * on the main thread. Tests therefore have to queue through another thread whenever they want an
 * action to wait, which RunOnOtherThread does for them.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public sealed class MainThreadDispatcherTests
{
    /// <summary>
    /// The thread that builds the test class counts as the main thread, so the test bodies depend
    /// on running on that same thread.
    /// </summary>
    private readonly MainThreadDispatcher _dispatcher = new(Thread.CurrentThread);

    [Fact]
    public void QueueOnTheMainThreadRunsTheActionBeforeItReturns()
    {
        var ran = false;

        _dispatcher.Queue(() => ran = true);

        Assert.True(ran);
    }

    [Fact]
    public void ActionsQueuedFromOtherThreadsRunOnlyInRunOnTheMainThreadEachOnceAndInEachThreadsOrder()
    {
        const int threadCount = 8;
        const int perThread = 500;
        var mainThread = Thread.CurrentThread;
        // Plain lists without a lock are enough here, because the queued actions that fill them
        // run one after another inside Run.
        var ranOn = new List<Thread>();
        var ran = new List<(int Thread, int Index)>();
        var start = new Barrier(threadCount);
        var threads = new Thread[threadCount];
        for (var t = 0; t < threadCount; t++)
        {
            // The variable of a for loop is shared by the lambdas made in it, so the thread number
            // is copied here, and the index below, to keep each entry's own values.
            var thread = t;
            threads[t] = new Thread(() =>
            {
                // The barrier holds the threads until all eight are ready, so that their calls to
                // Queue really compete.
                start.SignalAndWait();
                for (var i = 0; i < perThread; i++)
                {
                    var index = i;
                    _dispatcher.Queue(() =>
                    {
                        ranOn.Add(Thread.CurrentThread);
                        ran.Add((thread, index));
                    });
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads)
            thread.Join();

        // The threads have been joined, so 8 * 500 = 4000 actions are waiting, and an empty list
        // proves that none ran on the thread that queued it.
        Assert.Empty(ran);
        _dispatcher.Run();

        Assert.Equal(threadCount * perThread, ran.Count);
        Assert.All(ranOn, thread => Assert.Same(mainThread, thread));
        for (var t = 0; t < threadCount; t++)
        {
            // Order is promised within one thread only. How the entries of different threads mix
            // is left open, so they are filtered by thread before comparing.
            var order = ran.Where(entry => entry.Thread == t).Select(entry => entry.Index);
            Assert.Equal(Enumerable.Range(0, perThread), order);
        }
    }

    [Fact]
    public void RunOnAnotherThreadDoesNothing()
    {
        var ran = false;
        RunOnOtherThread(() => _dispatcher.Queue(() => ran = true));

        RunOnOtherThread(_dispatcher.Run);
        Assert.False(ran, "only the main thread runs queued actions");

        _dispatcher.Run();
        Assert.True(ran);
    }

    [Fact]
    public void AnActionQueuedFromAnotherThreadWhileARunIsUnderWayWaitsForTheNextRun()
    {
        var log = new List<string>();
        RunOnOtherThread(() => _dispatcher.Queue(() =>
        {
            log.Add("first");
            // The inner thread is joined inside the running action, so its Queue call is sure to
            // happen during the run. It also means that Run must not hold a lock that Queue needs
            // while it calls an action, or both threads would wait forever.
            RunOnOtherThread(() => _dispatcher.Queue(() => log.Add("queued during the run")));
        }));

        _dispatcher.Run();
        Assert.Equal(["first"], log);

        _dispatcher.Run();
        Assert.Equal(["first", "queued during the run"], log);
    }

    [Fact]
    public void AThrowingActionEndsTheRunAndTheActionsAfterItRunNextTimeAheadOfNewerOnes()
    {
        var log = new List<string>();
        RunOnOtherThread(() =>
        {
            _dispatcher.Queue(() => log.Add("a"));
            _dispatcher.Queue(() => throw new InvalidOperationException("broken"));
            _dispatcher.Queue(() => log.Add("c"));
        });

        // "a" has run and the throwing action is used up, while "c" stays queued. The next Run
        // gives "c" and then "newer", without throwing again.
        var error = Assert.Throws<InvalidOperationException>(_dispatcher.Run);
        Assert.Equal("broken", error.Message);
        Assert.Equal(["a"], log);

        RunOnOtherThread(() => _dispatcher.Queue(() => log.Add("newer")));
        _dispatcher.Run();
        Assert.Equal(["a", "c", "newer"], log);
    }

    /// <summary>
    /// Waits for the thread to end, so the action's effects are complete and visible when this
    /// returns. An exception inside the action would not reach the caller but end the process.
    /// </summary>
    private static void RunOnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
