using System.Runtime.ExceptionServices;
using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Physics;

/// <summary>
/// A thread of its own that runs one piece of work each time it is started, while the thread that started it goes
/// on; <see cref="Wait"/> gives back what the work threw. Nothing is allocated per run.
/// </summary>
internal sealed class StepWorker : IDisposable
{
    private readonly Action _work;
    private readonly IClock? _clock;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _start = new(0, 1);
    private readonly SemaphoreSlim _done = new(0, 1);
    private Exception? _failure;
    private volatile bool _stopping;
    private bool _running;
    private bool _disposed;

    /// <param name="work">What each run does.</param>
    /// <param name="name">The thread's name.</param>
    /// <param name="clock">The clock a run is timed by; none: <see cref="LastRunSeconds"/> stays 0.</param>
    public StepWorker(Action work, string name, IClock? clock)
    {
        _work = work;
        _clock = clock;
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Seconds the last run of the work took on the worker.</summary>
    public double LastRunSeconds { get; private set; }

    /// <summary>Bytes the last run of the work allocated on the worker.</summary>
    public long LastRunBytes { get; private set; }

    public void Start()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_running)
            throw new InvalidOperationException("The worker is still running its last piece of work.");
        _running = true;
        _start.Release();
    }

    /// <summary>Waits until the work started last has ended; rethrows what it threw. Returns at once when nothing runs.</summary>
    public void Wait()
    {
        if (!_running)
            return;
        _done.Wait();
        _running = false;
        if (_failure is { } failure)
        {
            _failure = null;
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    /// <summary>Lets the work under way end, then stops the thread; what that last run threw is dropped.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_running)
        {
            _done.Wait();
            _running = false;
        }
        _stopping = true;
        _start.Release();
        _thread.Join();
        _start.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping)
                return;
            var started = _clock?.MonotonicSeconds ?? 0.0;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                _work();
            }
            catch (Exception exception)
            {
                _failure = exception;
            }
            LastRunSeconds = (_clock?.MonotonicSeconds ?? 0.0) - started;
            LastRunBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            _done.Release();
        }
    }
}
