using Brickfall.Core;
using Brickfall.Engine.Platform;

namespace Brickfall.Ads.Sdk;

/// <summary>The ad-mediation network for rewarded videos as the desktop builds simulate it.</summary>
/// <remarks>
/// Its events reach the game the way the network's own do: queued on the main-thread dispatcher. A load takes
/// <see cref="LoadSeconds"/> of real time; a shown video plays for <see cref="VideoSeconds"/> on the
/// <see cref="Screen"/>, grants its reward and closes, unless <see cref="Close"/> ends it first. The SDK key stays inside the network.
/// </remarks>
public sealed class AdMediationSdk(IRealTimeScheduler scheduler, MainThreadDispatcher dispatcher)
{
    /// <summary>Error code of a load that found no video.</summary>
    public const int NoFillErrorCode = 204;

    /// <summary>Error code of a video that could not be displayed.</summary>
    public const int DisplayFailedErrorCode = -23;

    private static readonly ProcessSingleton<AdMediationSdk> _instance = new("AdMediationSdk.Instance");

    private readonly HashSet<string> _loaded = [];
    private readonly List<AdvertShown> _shown = [];
    private string? _sdkKey;
    private string? _showing;
    private int _show;

    /// <summary>The network of the process; set once by the application root.</summary>
    public static AdMediationSdk Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public AdNetworkFill Fill { get; set; } = AdNetworkFill.Fill;

    public float LoadSeconds { get; set; } = 0.5f;

    public float VideoSeconds { get; set; } = 5f;

    /// <summary>From this many seconds into a video the player may close it, forfeiting the reward.</summary>
    public float ClosableAfterSeconds { get; set; } = 1.5f;

    /// <summary>Shows the videos; none plays them unseen.</summary>
    public IAdvertScreen? Screen { get; set; }

    public bool IsInitialized { get; private set; }

    public bool? IsAgeRestrictedUser { get; private set; }

    public bool? HasUserConsent { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Every video shown so far, oldest first.</summary>
    public IReadOnlyList<AdvertShown> Shown => _shown;

    /// <summary>The ad unit whose video covers the screen, or null.</summary>
    public string? ShowingAdUnit => _showing;

    public event Action? Initialized;

    public event Action<string>? RewardedAdLoaded;

    public event Action<string>? RewardedAdDisplayed;

    public event Action<string>? RewardedAdClicked;

    public event Action<string, AdReward>? RewardedAdReceivedReward;

    public event Action<string>? RewardedAdHidden;

    public event Action<string, int>? RewardedAdLoadFailed;

    public event Action<string, int>? RewardedAdFailedToDisplay;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    public void InitializeSdk()
    {
        if (string.IsNullOrEmpty(_sdkKey))
            throw new InvalidOperationException("The ad network needs its SDK key before it is initialised.");
        Deliver(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetIsAgeRestrictedUser(bool restricted) => IsAgeRestrictedUser = restricted;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void LoadRewardedAd(string adUnitId)
    {
        LoadRequests++;
        scheduler.After(LoadSeconds, () => Deliver(() =>
        {
            if (Fill == AdNetworkFill.NoFill)
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, NoFillErrorCode);
                return;
            }
            _loaded.Add(adUnitId);
            RewardedAdLoaded?.Invoke(adUnitId);
        }));
    }

    public bool IsRewardedAdReady(string adUnitId) => _loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        if (!_loaded.Remove(adUnitId) || Fill == AdNetworkFill.Fail || _showing is not null)
        {
            Deliver(() => RewardedAdFailedToDisplay?.Invoke(adUnitId, DisplayFailedErrorCode));
            return;
        }
        _showing = adUnitId;
        var show = ++_show;
        var record = new AdvertShown(adUnitId);
        _shown.Add(record);
        Screen?.Present(this, VideoSeconds, ClosableAfterSeconds);
        Deliver(() => RewardedAdDisplayed?.Invoke(adUnitId));
        scheduler.After(VideoSeconds, () =>
        {
            if (_showing != adUnitId || _show != show)
                return;
            Deliver(() => RewardedAdReceivedReward?.Invoke(adUnitId, new AdReward("skip", 1)));
            record.Rewarded = true;
            Close();
        });
    }

    /// <summary>The player taps the video.</summary>
    public void Click()
    {
        if (_showing is { } adUnitId)
            Deliver(() => RewardedAdClicked?.Invoke(adUnitId));
    }

    /// <summary>The player closes the video (before its end: without the reward).</summary>
    public void Close()
    {
        if (_showing is not { } adUnitId)
            return;
        _showing = null;
        if (_shown.Count > 0 && _shown[^1].Rewarded is null)
            _shown[^1].Rewarded = false;
        Screen?.Dismiss();
        Deliver(() => RewardedAdHidden?.Invoke(adUnitId));
    }

    private void Deliver(Action action) => dispatcher.Queue(action);

    internal static void ResetInstance() => _instance.Reset();
}
