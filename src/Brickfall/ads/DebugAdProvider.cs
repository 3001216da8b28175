/*
 * Simulates a rewarded video with two timers on the real-time scheduler: one grants the reward,
 * the other raises the availability flag in the app context again. The constructor raises that
 * flag first, and each show lowers it. No path here calls the failure callback.
 */
using Brickfall.Engine.Logging;
using Brickfall.Services.Tracking;

namespace Brickfall.Ads;

/// <summary>A network without any SDK: every video is granted after 1 s, and none is available for 3 s after a show.</summary>
public sealed class DebugAdProvider : IAdProvider
{
    private readonly Logger _logger;
    private readonly Contexts _contexts;
    private readonly IRealTimeScheduler _scheduler;
    private readonly TrackingService _tracking;

    public DebugAdProvider(Contexts contexts, IRealTimeScheduler scheduler, TrackingService tracking, LogFacility logging)
    {
        _contexts = contexts;
        _scheduler = scheduler;
        _tracking = tracking;
        _logger = logging.GetLogger(typeof(DebugAdProvider));
        contexts.app.isRewardedVideoAvailable = true;
    }

    /// <summary>
    /// Independent of the availability flag, so it stays true during the 3 s after a show.
    /// </summary>
    public bool IsRewardedVideoReady => true;

    public void ShowRewardedVideo(string trigger, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        _logger.Debug("ShowRewardedVideo " + trigger);
        _tracking.TrackRewardedVideoShow(trigger);
        // Without a success callback no grant is scheduled, but the show is still tracked and the
        // flag still drops.
        if (onRewardedVideo is not null)
            _scheduler.After(1f, () => onRewardedVideo(true));
        _contexts.app.isRewardedVideoAvailable = false;
        _scheduler.After(3f, () => _contexts.app.isRewardedVideoAvailable = true);
    }

    public void OnAppPauseChanged(bool pauseStatus) => _logger.Debug("OnAppPauseChanged " + (pauseStatus ? "True" : "False"));
}
