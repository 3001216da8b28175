using Brickfall.Core;
using Brickfall.Services.Config;

namespace Brickfall.Services.Tracking;

/// <summary>The one way the game reports analytics facts: each operation goes to every sink, in the order of the sink list.</summary>
/// <remarks>The sinks are fixed at construction. Nothing is isolated: a sink that throws stops the fan-out. Main thread only.</remarks>
public sealed class TrackingService
{
    private static readonly ProcessSingleton<TrackingService> _instance = new("TrackingService.Instance");

    private readonly ITracker[] _tracker;

    public TrackingService(IEnumerable<ITracker> trackers)
    {
        ArgumentNullException.ThrowIfNull(trackers);
        _tracker = [.. trackers];
        foreach (var tracker in _tracker)
            ArgumentNullException.ThrowIfNull(tracker, nameof(trackers));
    }

    /// <summary>The service of the process; set once by the application root.</summary>
    public static TrackingService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public void TrackRewardedVideoShow(string trigger)
    {
        foreach (var tracker in _tracker)
            tracker.TrackRewardedVideoShow(trigger);
    }

    public void TrackRewardedVideoComplete(string trigger)
    {
        foreach (var tracker in _tracker)
            tracker.TrackRewardedVideoComplete(trigger);
    }

    public void TrackRewardedVideoClick(string trigger)
    {
        foreach (var tracker in _tracker)
            tracker.TrackRewardedVideoClick(trigger);
    }

    public void TrackRewardedVideoFail(string trigger, string errorCode)
    {
        foreach (var tracker in _tracker)
            tracker.TrackRewardedVideoFail(trigger, errorCode);
    }

    public void TrackRate()
    {
        foreach (var tracker in _tracker)
            tracker.TrackRate();
    }

    public void TrackSessionStart()
    {
        foreach (var tracker in _tracker)
            tracker.TrackSessionStart();
    }

    /// <summary>Reports the end of a play session of <paramref name="duration"/> whole seconds.</summary>
    public void TracKSessionEnd(int duration)
    {
        foreach (var tracker in _tracker)
            tracker.TrackSessionEnd(duration);
    }

    public void SetGdprConsent(bool consent)
    {
        foreach (var tracker in _tracker)
            tracker.SetGdprConsent(consent);
    }

    public void TrackXpromo(XpromoEntry entry)
    {
        foreach (var tracker in _tracker)
            tracker.TrackXpromo(entry);
    }

    public void TrackAllLevelsCompleted(int level)
    {
        foreach (var tracker in _tracker)
            tracker.TrackCompleteAllLevels(level);
    }

    public void TrackLevelComplete(int level)
    {
        foreach (var tracker in _tracker)
            tracker.TrackLevelComplete(level);
    }

    public void TrackRetryLevel(int level)
    {
        foreach (var tracker in _tracker)
            tracker.TrackRetry(level);
    }

    public void TrackSkipLevel(int level)
    {
        foreach (var tracker in _tracker)
            tracker.TrackSkip(level);
    }

    internal static void ResetInstance() => _instance.Reset();
}
