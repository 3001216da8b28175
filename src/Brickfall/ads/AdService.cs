using Brickfall.Core;
using Brickfall.Engine.Logging;
using Brickfall.Ui.Views;

namespace Brickfall.Ads;

/// <summary>The one way the game asks for a rewarded video: frames it with the loading overlay, returns every outcome on the main thread and tells the player when no video is available.</summary>
/// <remarks>Keeps no record of a request; its trigger and callbacks live in the continuations made for it. One request at a time.</remarks>
public sealed class AdService : IAnyAppPausedListener, IAnyAppPausedRemovedListener
{
    /// <summary>The popup that tells the player no video is available.</summary>
    public const string NoAdsPopup = "NoAdsPopup";

    private static readonly ProcessSingleton<AdService> _instance = new("AdService.Instance");

    private readonly Logger _logger;
    private readonly Contexts _contexts;
    private readonly IAdProvider _adProvider;
    private readonly IRealTimeScheduler _scheduler;

    public AdService(Contexts contexts, IAdProvider adProvider, IRealTimeScheduler scheduler, LogFacility logging)
    {
        ArgumentNullException.ThrowIfNull(adProvider);
        _contexts = contexts;
        _adProvider = adProvider;
        _scheduler = scheduler;
        _logger = logging.GetLogger(typeof(AdService));
        var listener = contexts.app.CreateEntity();
        listener.AddAnyAppPausedListener(this);
        listener.AddAnyAppPausedRemovedListener(this);
    }

    /// <summary>The service of the process; set once by the application root.</summary>
    public static AdService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>Asks for a rewarded video at the ad location <paramref name="trigger"/>; absent callbacks are not called.</summary>
    /// <remarks>While a request is in progress a new one is refused at once through its failure callback; the first keeps its callbacks.</remarks>
    public void ShowRewardedVideo(string trigger, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        if (_contexts.app.showingAdEntity is { isDestroyed: false })
        {
            _logger.Warn("ShowRewardedVideo - refused: a video is already being shown for another request");
            onRewardedVideoFailed?.Invoke();
            return;
        }

        if (!_adProvider.IsRewardedVideoReady)
        {
            _logger.Debug("ShowRewardedVideo - not ready");
            OpenNoAdsPopup();
            onRewardedVideoFailed?.Invoke();
            return;
        }

        _logger.Debug("ShowRewardedVideo");
        SetLoadingAd();
        // Taken on the main thread: the continuations may run on another one and touch nothing else.
        var dispatcher = _contexts.app.mainThreadDispatcher.Value;
        TransitionTo(() => _adProvider.ShowRewardedVideo(
            trigger,
            success => dispatcher.Queue(() => Complete(success, onRewardedVideo)),
            () => dispatcher.Queue(() => Fail(onRewardedVideoFailed))));
    }

    public void OnAnyAppPaused(AppEntity entity)
    {
        _logger.Debug("OnAnyAppPaused");
        _adProvider.OnAppPauseChanged(true);
    }

    public void OnAnyAppPausedRemoved(AppEntity entity)
    {
        _logger.Debug("OnAnyAppPausedRemoved");
        _adProvider.OnAppPauseChanged(false);
    }

    private void Complete(bool success, Action<bool>? onRewardedVideo)
    {
        _logger.Debug("ShowRewardedVideo - onComplete " + (success ? "True" : "False"));
        SetLoadingAdComplete();
        onRewardedVideo?.Invoke(success);
    }

    private void Fail(Action? onRewardedVideoFailed)
    {
        _logger.Debug("ShowRewardedVideo - fail");
        SetLoadingAdComplete();
        OpenNoAdsPopup();
        onRewardedVideoFailed?.Invoke();
    }

    private void SetLoadingAd()
    {
        var app = _contexts.app;
        app.isAsyncLoading = true;
        app.asyncLoadingEntity!.isAsyncLoadingFadeIn = true;
        app.isShowingAd = true;
    }

    private void TransitionTo(Action action) => _scheduler.After(_contexts.config.theme.AsyncLoadingFadeInDuration, action);

    private void SetLoadingAdComplete()
    {
        var app = _contexts.app;
        app.isAsyncLoading = false;
        if (app.showingAdEntity is { } showingAd && !showingAd.isDestroyed)
            showingAd.isDestroyed = true;
    }

    private void OpenNoAdsPopup() => _contexts.game.CreateGamePopup(NoAdsPopup, false);

    internal static void ResetInstance() => _instance.Reset();
}
