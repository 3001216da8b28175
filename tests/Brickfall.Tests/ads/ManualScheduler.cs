/*
 * Stands in for a real-time scheduler so that tests decide when delays end. Actions wait in a list
 * with an absolute due time, and advancing the clock runs those that have come due before it
 * returns.
 */
using Brickfall.Ads;

namespace Brickfall.Tests.Ads;

/// <summary>Real-time delays that pass only when the test advances the clock.</summary>
internal sealed class ManualScheduler : IRealTimeScheduler
{
    private readonly List<(float At, Action Action)> _due = [];

    public float Now { get; private set; }

    public void After(float seconds, Action action) => _due.Add((Now + seconds, action));

    public void Advance(float seconds)
    {
        var until = Now + seconds;
        while (true)
        {
            var next = -1;
            // Finds the earliest entry due by the target time. The strict comparison lets the
            // entry added first win a tie.
            for (var i = 0; i < _due.Count; i++)
                if (_due[i].At <= until && (next < 0 || _due[i].At < _due[next].At))
                    next = i;
            if (next < 0)
                break;
            var (at, action) = _due[next];
            _due.RemoveAt(next);
            // The clock stands at the due time while the action runs, so a delay it starts counts
            // from there: in Advance(3), an action due at 1 that asks for 2 more seconds has its
            // follow-up run at 3 in the same call.
            Now = at;
            action();
        }
        Now = until;
    }
}
