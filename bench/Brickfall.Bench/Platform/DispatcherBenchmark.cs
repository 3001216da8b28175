/*
 * Times how long the main-thread dispatcher takes per frame, first with nothing queued and then
 * with eight actions queued from another thread. Measure runs untimed frames, then timed batches,
 * and writes one result per case. Each frame has Worker queue its actions and waits for them
 * before calling the dispatcher's Run, so the two threads take turns.
 */
using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Platform;

namespace Brickfall.Bench.Platform;

/// <summary>
/// The main-thread dispatcher's per-frame drain: time and bytes allocated, empty and with work queued from another
/// thread. Frames are timed in short batches; the percentiles are over the batches' mean frame times.
/// </summary>
internal static class DispatcherBenchmark
{
    private const int Batches = 2000;
    private const int FramesPerBatch = 200;
    /// <summary>
    /// One shared delegate, so queueing creates no new one per action.
    /// </summary>
    private static readonly Action _noWork = static () => { };

    public static void Run(string[] args)
    {
        var dispatcher = new MainThreadDispatcher(Thread.CurrentThread);
        Measure("empty", dispatcher, queuedPerFrame: 0);
        Measure("queued-8", dispatcher, queuedPerFrame: 8);
    }

    private static void Measure(string name, MainThreadDispatcher dispatcher, int queuedPerFrame)
    {
        var worker = new Worker(dispatcher, queuedPerFrame);
        // 20,000 untimed frames first, so that JIT compilation and early buffer growth stay mostly
        // out of the samples.
        for (var frame = 0; frame < 100 * FramesPerBatch; frame++)
            Frame(dispatcher, worker);

        var nanosecondsPerFrame = new double[Batches];
        long bytes = 0;
        for (var batch = 0; batch < Batches; batch++)
        {
            // Counts the calling thread only; whatever the worker allocates while queueing is not
            // in the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < FramesPerBatch; frame++)
                Frame(dispatcher, worker);
            // One sample is the mean of 200 frames. With work queued it also includes the handover
            // to the worker and back.
            nanosecondsPerFrame[batch] = Stopwatch.GetElapsedTime(started).TotalNanoseconds / FramesPerBatch;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        worker.Stop();

        BenchmarkOutput.Write(new BenchmarkResult("dispatcher-drain", name, "frame", Timings.OfNanoseconds(nanosecondsPerFrame), bytes / (double)(Batches * FramesPerBatch))
        {
            Details = [new("frames", Batches * FramesPerBatch), new("frames_per_sample", FramesPerBatch), new("queued_per_frame", queuedPerFrame)],
        });
    }

    private static void Frame(MainThreadDispatcher dispatcher, Worker worker)
    {
        worker.QueueFrame();
        dispatcher.Run();
    }

    /// <summary>A thread that queues a frame's worth of actions when asked and waits until it has.</summary>
    private sealed class Worker
    {
        private readonly MainThreadDispatcher _dispatcher;
        private readonly int _perFrame;
        private readonly SemaphoreSlim _go = new(0);
        private readonly SemaphoreSlim _done = new(0);
        private readonly Thread? _thread;
        private volatile bool _stopping;

        /// <summary>
        /// With nothing to queue no thread is started, and QueueFrame and Stop return at once, so
        /// the empty case has no semaphore cost.
        /// </summary>
        public Worker(MainThreadDispatcher dispatcher, int perFrame)
        {
            _dispatcher = dispatcher;
            _perFrame = perFrame;
            if (perFrame == 0)
                return;
            _thread = new Thread(Loop) { IsBackground = true };
            _thread.Start();
        }

        public void QueueFrame()
        {
            if (_thread is null)
                return;
            _go.Release();
            // Waits until the whole frame is queued, so the following Run finds all of its
            // actions.
            _done.Wait();
        }

        public void Stop()
        {
            if (_thread is null)
                return;
            // Must be set before the release, because the worker checks it on waking; the other
            // way round it could queue another frame and then wait for good, blocking Join.
            _stopping = true;
            _go.Release();
            _thread.Join();
        }

        private void Loop()
        {
            while (true)
            {
                _go.Wait();
                if (_stopping)
                    return;
                for (var i = 0; i < _perFrame; i++)
                    _dispatcher.Queue(_noWork);
                _done.Release();
            }
        }
    }
}
