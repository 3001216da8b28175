namespace Brickfall.Engine.Platform;

/// <summary>The queue through which other threads hand work to the main thread.</summary>
/// <remarks>
/// <see cref="Queue"/> may be called from any thread; <see cref="Run"/> drains the queue once per frame on the main
/// thread. An action queued while a run is under way waits for the next run. An action that throws ends the run:
/// the error goes to the caller of <see cref="Run"/>, and the actions after it stay queued, ahead of newer ones,
/// for the next run.
/// </remarks>
public sealed class MainThreadDispatcher
{
    private readonly int _mainThreadId;
    private readonly Lock _lock = new();
    private List<Action> _queued = [];
    private List<Action> _running = [];
    private bool _isRunning;

    /// <summary>Creates a dispatcher whose main thread is <paramref name="mainThread"/>.</summary>
    public MainThreadDispatcher(Thread mainThread)
    {
        _mainThreadId = mainThread.ManagedThreadId;
    }

    /// <summary>True when called on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>On the main thread runs <paramref name="action"/> at once; on any other thread queues it for the next <see cref="Run"/>.</summary>
    public void Queue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsMainThread)
        {
            action();
            return;
        }
        lock (_lock)
            _queued.Add(action);
    }

    /// <summary>On the main thread runs, in queue order, the actions queued before this call; elsewhere does nothing.</summary>
    public void Run()
    {
        if (!IsMainThread || _isRunning)
            return;

        lock (_lock)
        {
            if (_queued.Count == 0)
                return;
            (_queued, _running) = (_running, _queued);
        }

        _isRunning = true;
        var next = 0;
        try
        {
            while (next < _running.Count)
            {
                var action = _running[next];
                next++;
                action();
            }
        }
        finally
        {
            if (next < _running.Count)
                KeepUnrun(next);
            _running.Clear();
            _isRunning = false;
        }
    }

    private void KeepUnrun(int from)
    {
        lock (_lock)
            _queued.InsertRange(0, _running.GetRange(from, _running.Count - from));
    }
}
