using System.Collections.Concurrent;

namespace Brickfall.Services.Sdk;

/// <summary>
/// Holds the reports of a service's calls until they are drained, on whichever thread drains them; this is how a
/// test makes a service report late, or from another thread, at a moment it chooses.
/// </summary>
public sealed class QueuedSdkCompletion : SdkCompletion
{
    private readonly ConcurrentQueue<Action> _reports = new();

    /// <summary>Reports posted and not drained yet.</summary>
    public int PendingCount => _reports.Count;

    public override void Post(Action report)
    {
        ArgumentNullException.ThrowIfNull(report);
        _reports.Enqueue(report);
    }

    /// <summary>Runs the pending reports in the order they were posted, also those posted while draining; returns how many ran.</summary>
    public int Drain()
    {
        var ran = 0;
        while (_reports.TryDequeue(out var report))
        {
            report();
            ran++;
        }
        return ran;
    }
}
