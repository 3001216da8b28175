using Brickfall.Services.Config;

namespace Brickfall.Services.Tracking;

/// <summary>An analytics sink: it decides for itself which facts it forwards to its service and in which form.</summary>
public interface ITracker
{
    /// <summary>A rewarded video was displayed at the ad location <paramref name="trigger"/>.</summary>
    void TrackRewardedVideoShow(string trigger);

    /// <summary>A rewarded video was closed after the reward was granted.</summary>
    void TrackRewardedVideoComplete(string trigger);

    /// <summary>A rewarded video was clicked.</summary>
    void TrackRewardedVideoClick(string trigger);

    /// <summary>A rewarded video failed to load or display; <paramref name="errorCode"/> is the ad network's code in decimal.</summary>
    void TrackRewardedVideoFail(string trigger, string errorCode);

    /// <summary>The player used the rating action.</summary>
    void TrackRate();

    /// <summary>A play session started.</summary>
    void TrackSessionStart();

    /// <summary>A play session of <paramref name="duration"/> whole seconds ended.</summary>
    void TrackSessionEnd(int duration);

    /// <summary>The consent decision of this run.</summary>
    void SetGdprConsent(bool consent);

    /// <summary>A cross-promotion entry was opened.</summary>
    void TrackXpromo(XpromoEntry entry);

    /// <summary>The last level of the list, <paramref name="level"/> (0-based), was completed.</summary>
    void TrackCompleteAllLevels(int level);

    /// <summary>The level <paramref name="level"/> (0-based) was completed.</summary>
    void TrackLevelComplete(int level);

    /// <summary>The level <paramref name="level"/> (0-based) was restarted.</summary>
    void TrackRetry(int level);

    /// <summary>The level <paramref name="level"/> (0-based) was skipped after a rewarded video.</summary>
    void TrackSkip(int level);
}
