/*
 * Connects the game's requests for a rewarded video to the ad network's events. The constructor
 * subscribes to both start signals, and CheckReady waits for the second of them before it wires
 * the video events and asks for the first load. ShowRewardedVideo keeps one request's trigger and
 * callbacks in fields, which the later events read; the hidden event or a failure ends the
 * request. Both endings lead back to LoadRewardedAd, so loading goes on without a caller.
 */
using System.Globalization;
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Logging;
using Brickfall.Services.Tracking;

namespace Brickfall.Ads;

/// <summary>Rewarded videos from the ad-mediation network: keeps one video loaded, shows it on request and reports show, click, completion and failure.</summary>
/// <remarks>Starts once both the network and the application are initialised. A failed load or display is retried after 2 s of real time; a closed video is replaced at once. The network's events arrive on the main thread.</remarks>
public sealed class MaxAdProvider : IAdProvider, IAnyAppInitializedListener
{
    private const float RetrySeconds = 2f;

    private readonly Logger _logger;
    private readonly Contexts _contexts;
    private readonly AdMediationSdk _sdk;
    private readonly IRealTimeScheduler _scheduler;
    private readonly TrackingService _tracking;
    private readonly string _rewardedAdUnitId;
    private bool _isSdkInitialized;
    private bool _isAppInitialized;
    private bool _isStarted;
    /// <summary>
    /// Outlives its request: events are tracked under the last accepted trigger, and under an empty
    /// one until a request has been accepted.
    /// </summary>
    private string _trigger = "";
    /// <summary>
    /// Marks an open request together with the failure callback: while either is set,
    /// ShowRewardedVideo refuses the next caller.
    /// </summary>
    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    /// <summary>
    /// Carries the reward from its own event to the hidden event, where the request is answered.
    /// </summary>
    private bool _receivedReward;

    public MaxAdProvider(Contexts contexts, AdMediationSdk sdk, IRealTimeScheduler scheduler, TrackingService tracking, LogFacility logging)
    {
        _contexts = contexts;
        _sdk = sdk;
        _scheduler = scheduler;
        _tracking = tracking;
        _logger = logging.GetLogger(typeof(MaxAdProvider));
        _rewardedAdUnitId = MaxConfigExtension.RewardedAdUnitId(contexts.config.service);
        contexts.app.CreateEntity().AddAnyAppInitializedListener(this);
        // Subscribed before InitializeSdk so that the start event finds its handler; the key goes
        // in before that call because it throws without one.
        sdk.Initialized += OnSdkInitialized;
        sdk.SetSdkKey(contexts.config.service.AdSdkKey);
        sdk.InitializeSdk();
    }

    public bool IsRewardedVideoReady => _sdk.IsRewardedAdReady(_rewardedAdUnitId);

    public void ShowRewardedVideo(string trigger, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        // The open request keeps its callbacks and its reward; the new one is told at once that it gets no video.
        if (_onRewardedVideo is not null || _onRewardedVideoFailed is not null)
        {
            _logger.Warn("ShowRewardedVideo - refused: the video of another request is showing");
            onRewardedVideoFailed?.Invoke();
            return;
        }
        // Checked before any field is written, so a refused request leaves the previous trigger
        // and reward untouched.
        if (!_sdk.IsRewardedAdReady(_rewardedAdUnitId))
        {
            _logger.Debug("ShowRewardedVideo - not loaded yet");
            onRewardedVideoFailed?.Invoke();
            return;
        }
        _logger.Debug("ShowRewardedVideo");
        _trigger = trigger;
        _onRewardedVideo = onRewardedVideo;
        _onRewardedVideoFailed = onRewardedVideoFailed;
        _receivedReward = false;
        _sdk.ShowRewardedAd(_rewardedAdUnitId);
    }

    public void OnAppPauseChanged(bool pauseStatus)
    {
    }

    public void OnAnyAppInitialized(AppEntity entity)
    {
        _isAppInitialized = true;
        CheckReady();
    }

    private void OnSdkInitialized()
    {
        _logger.Debug("The ad network reported it is initialised");
        _isSdkInitialized = true;
        CheckReady();
    }

    private void CheckReady()
    {
        if (!_isSdkInitialized || !_isAppInitialized)
            return;
        // The network may report its start more than once; its handlers are wired once, or every reward would be paid twice.
        if (_isStarted)
            return;
        _isStarted = true;
        _logger.Debug("Initialize");
        // Both privacy answers reach the network before the first load. The consent is read here,
        // not in the constructor, so it must be stored by the time both starts are reported.
        _sdk.SetIsAgeRestrictedUser(false);
        _sdk.SetHasUserConsent(_contexts.app.continueWithGdprConsent.Value);
        _logger.Debug("Initialize rewarded video");
        InitializeRewardedAds();
        LoadRewardedAd();
    }

    private void InitializeRewardedAds()
    {
        _logger.Debug("InitializeRewardedAds");
        _sdk.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        _sdk.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        _sdk.RewardedAdClicked += OnRewardedAdClickedEvent;
        _sdk.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        _sdk.RewardedAdHidden += OnRewardedAdHiddenEvent;
        _sdk.RewardedAdLoadFailed += OnRewardedAdLoadFailedEvent;
        _sdk.RewardedAdFailedToDisplay += OnRewardedAdFailedToDisplayEvent;
    }

    private void LoadRewardedAd()
    {
        _logger.Debug("LoadRewardedAd");
        // Lowered at each ask and raised only by the loaded event, so the flag stays false while a
        // load is pending or waits for its retry.
        _contexts.app.isRewardedVideoAvailable = false;
        _sdk.LoadRewardedAd(_rewardedAdUnitId);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId) => _contexts.app.isRewardedVideoAvailable = true;

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
        _logger.Debug("OnRewardedAdDisplayedEvent");
        _tracking.TrackRewardedVideoShow(_trigger);
    }

    private void OnRewardedAdClickedEvent(string adUnitId)
    {
        _logger.Debug("OnRewardedAdClickedEvent");
        _tracking.TrackRewardedVideoClick(_trigger);
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward)
    {
        _logger.Debug("OnRewardedAdReceivedRewardEvent " + reward);
        _receivedReward = true;
    }

    private void OnRewardedAdHiddenEvent(string adUnitId)
    {
        _logger.Debug("OnRewardedAdHiddenEvent");
        NotifyRewardedVideoComplete();
        LoadRewardedAd();
    }

    private void OnRewardedAdLoadFailedEvent(string adUnitId, int errorCode) => OnFailed("OnRewardedAdLoadFailedEvent ", errorCode);

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode) => OnFailed("OnRewardedAdFailedToDisplayEvent ", errorCode);

    /// <summary>
    /// Common ending of a failed load and a failed display. When the network has no video, a load
    /// fails after its default 0.5 s with code 204, and the next is asked for 2 s later: about one
    /// try every 2.5 s.
    /// </summary>
    private void OnFailed(string logText, int errorCode)
    {
        var code = errorCode.ToString(CultureInfo.InvariantCulture);
        _logger.Debug(logText + code);
        _tracking.TrackRewardedVideoFail(_trigger, code);
        NotifyRewardedVideoFail();
        _scheduler.After(RetrySeconds, LoadRewardedAd);
    }

    private void NotifyRewardedVideoComplete()
    {
        if (_receivedReward)
            _tracking.TrackRewardedVideoComplete(_trigger);
        // Copied out and cleared before the call, so that code run by the callback finds no open
        // request. A video closed early passes false, as no reward event came.
        var onRewardedVideo = _onRewardedVideo;
        _onRewardedVideo = null;
        _onRewardedVideoFailed = null;
        onRewardedVideo?.Invoke(_receivedReward);
    }

    private void NotifyRewardedVideoFail()
    {
        // Cleared before the call, as on completion. A load that fails with no request open finds
        // null here and calls nobody.
        var onRewardedVideoFailed = _onRewardedVideoFailed;
        _onRewardedVideoFailed = null;
        _onRewardedVideo = null;
        onRewardedVideoFailed?.Invoke();
    }
}
