using Brickfall.Services.Sdk;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// The simulated outside services' start-up held back until the tour lets it end: while it is held, the application
/// does not become ready and the splash screen stays, long enough to be pictured.
/// </summary>
internal sealed class HeldServiceStart : SdkCompletion
{
    private readonly Lock _lock = new();
    private readonly List<Action> _held = [];
    private bool _released;

    public override void Post(Action report)
    {
        lock (_lock)
        {
            if (!_released)
            {
                _held.Add(report);
                return;
            }
        }
        report();
    }

    /// <summary>Ends the start-up held so far, on the calling thread, and lets every later one end at once.</summary>
    public void Release()
    {
        Action[] held;
        lock (_lock)
        {
            _released = true;
            held = [.. _held];
            _held.Clear();
        }
        foreach (var report in held)
            report();
    }
}
