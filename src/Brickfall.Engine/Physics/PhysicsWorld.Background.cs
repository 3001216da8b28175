using Brickfall.Engine.Timing;

namespace Brickfall.Engine.Physics;

// An advance whose first step runs on the world's own worker thread while the main thread does other work (draws a picture).
public sealed partial class PhysicsWorld
{
    private StepWorker? _worker;
    private int _stepsUnderWay;

    /// <summary>
    /// True from <see cref="BeginAdvance"/> until <see cref="CompleteAdvance"/>, when that advance took a step: until
    /// then nothing of the world may be read or changed, no body, collider or hinge, no query. The world's own calls
    /// refuse meanwhile; a body's properties do not check.
    /// </summary>
    public bool IsAdvancing => _stepsUnderWay > 0;

    /// <summary>The clock by which the worker times its step (<see cref="LastWorkerSeconds"/>); set it before the first <see cref="BeginAdvance"/>.</summary>
    public IClock? WorkerClock { get; set; }

    /// <summary>Seconds the step of the last <see cref="BeginAdvance"/> took on the worker, by <see cref="WorkerClock"/>.</summary>
    public double LastWorkerSeconds => _worker?.LastRunSeconds ?? 0.0;

    /// <summary>Bytes the step of the last <see cref="BeginAdvance"/> allocated on the worker.</summary>
    public long LastWorkerBytes => _worker?.LastRunBytes ?? 0;

    /// <summary>
    /// <see cref="Advance"/> in two halves: takes the steps the time needs and starts the first on the world's worker;
    /// <see cref="CompleteAdvance"/> ends it, tells its events and runs the others. Together they do what
    /// <see cref="Advance"/> does, in the same order.
    /// </summary>
    public void BeginAdvance(float elapsedSeconds)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        var steps = TakeSteps(elapsedSeconds);
        if (steps == 0)
            return;
        BeginStep();
        _worker ??= new StepWorker(StepLibrary, "Physics step", WorkerClock);
        _worker.Start();
        _stepsUnderWay = steps;
    }

    /// <summary>Waits until the worker's step has ended; <see cref="CompleteAdvance"/> is still to come. Rethrows what the step threw, and the advance is then over.</summary>
    public void WaitForWorker()
    {
        try
        {
            _worker?.Wait();
        }
        catch
        {
            _stepsUnderWay = 0;
            throw;
        }
    }

    /// <summary>
    /// Waits for the step that <see cref="BeginAdvance"/> started, tells its trigger and contact events on this thread
    /// and runs the advance's further steps here; returns how many steps the advance ran (0 when none was under way).
    /// </summary>
    public int CompleteAdvance()
    {
        WaitForWorker();
        var steps = _stepsUnderWay;
        if (steps == 0)
            return 0;
        _stepsUnderWay = 0;
        EndStep();
        for (var i = 1; i < steps; i++)
            Step();
        return steps;
    }

    private void ThrowIfAdvancing()
    {
        if (IsAdvancing)
            throw new InvalidOperationException("The world is stepping on its worker; complete the advance before touching it.");
    }
}
