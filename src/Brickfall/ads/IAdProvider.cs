namespace Brickfall.Ads;

/// <summary>An ad network that shows rewarded videos.</summary>
public interface IAdProvider
{
    /// <summary>A video is loaded and can be shown now.</summary>
    bool IsRewardedVideoReady { get; }

    /// <summary>Shows the loaded video; later exactly one callback is called, possibly on another thread: <paramref name="onRewardedVideo"/> when the video was closed (true only with the reward), or <paramref name="onRewardedVideoFailed"/> when none could be shown.</summary>
    void ShowRewardedVideo(string trigger, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed);

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnAppPauseChanged(bool pauseStatus);
}
