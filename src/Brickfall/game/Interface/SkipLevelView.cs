using Brickfall.Ads;
using Brickfall.Engine.Logging;
using Brickfall.Game.Level;
using Brickfall.Services.Tracking;

namespace Brickfall.Game.Interface;

/// <summary>
/// The skip control: a rewarded video watched to its end starts the next level. Enabled at every level start,
/// disabled from the level's outcome and while a video is asked for; a video closed early leaves it disabled for
/// the rest of the level.
/// </summary>
public sealed class SkipLevelView : BottomUiButton, IAnyCurrentLevelListener, IAnyLevelCompleteListener, IAnyLevelFailedListener
{
    /// <summary>The ad location the videos are asked for at.</summary>
    public const string Trigger = "SkipLevel";

    private GameEntity? _listener;
    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    private Logger? _logger;

    private Logger logger => _logger ??= Runtime.Platform.Logging.GetLogger(typeof(SkipLevelView));

    public override void Setup(Contexts contexts)
    {
        base.Setup(contexts);
        Button?.AddClickListener(_ => SkipLevel());
        _listener = contexts.game.CreateEntity();
        _listener.AddAnyCurrentLevelListener(this);
        _listener.AddAnyLevelCompleteListener(this);
        _listener.AddAnyLevelFailedListener(this);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => SetEnabled(true);

    public void OnAnyLevelComplete(GameEntity entity) => SetEnabled(false);

    public void OnAnyLevelFailed(GameEntity entity) => SetEnabled(false);

    public void SkipLevel()
    {
        SetEnabled(false);
        AdService.Instance.ShowRewardedVideo(Trigger, _onRewardedVideo ??= OnRewardedVideo, _onRewardedVideoFailed ??= OnRewardedVideoFailed);
    }

    protected override void OnDestroyed()
    {
        var listener = _listener;
        _listener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }

    // Closed before the reward: nothing, the control stays disabled until the next level.
    private void OnRewardedVideo(bool success)
    {
        var game = Contexts.game;
        if (!success || !game.hasCurrentLevel)
            return;
        var level = game.currentLevel!.Value;
        if (game.RequestStartLevel(level + 1, false, logger))
            TrackingService.Instance.TrackSkipLevel(level);
    }

    private void OnRewardedVideoFailed() => SetEnabled(true);
}
