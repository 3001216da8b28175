namespace Brickfall.Ads.Sdk;

/// <summary>
/// The simulated ad network's own debugging view: what the network was told and answered — fill mode, whether
/// the rewarded video is loaded, the last errors and the rewards granted — from the moment the network exists.
/// </summary>
public sealed class MediationDebugger
{
    /// <summary>How many errors and rewards are kept, newest first.</summary>
    public const int HistoryLength = 3;

    private readonly AdMediationSdk _sdk;
    private readonly List<string> _errors = [];
    private readonly List<string> _rewards = [];
    private int _event;

    /// <param name="sdk">The network to watch.</param>
    /// <param name="rewardedAdUnitId">The rewarded ad unit whose state is shown.</param>
    public MediationDebugger(AdMediationSdk sdk, string rewardedAdUnitId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        _sdk = sdk;
        RewardedAdUnitId = rewardedAdUnitId;
        sdk.Initialized += () => Record(null);
        sdk.RewardedAdLoaded += _ => Record(null);
        sdk.RewardedAdDisplayed += _ => Record(null);
        sdk.RewardedAdHidden += _ => Record(null);
        sdk.RewardedAdLoadFailed += (unit, code) => Record(_errors, "#" + Next() + " load failed on " + unit + ": error " + code);
        sdk.RewardedAdFailedToDisplay += (unit, code) => Record(_errors, "#" + Next() + " display failed on " + unit + ": error " + code);
        sdk.RewardedAdReceivedReward += (unit, reward) => Record(_rewards, "#" + Next() + " " + reward + " on " + unit);
    }

    /// <summary>Something shown changed: the view opened or closed, or the network reported an event.</summary>
    public event Action? Changed;

    public bool IsShown { get; private set; }

    public string RewardedAdUnitId { get; }

    public AdMediationSdk Sdk => _sdk;

    public bool IsRewardedAdLoaded => _sdk.IsRewardedAdReady(RewardedAdUnitId);

    /// <summary>The last errors the network reported, newest first.</summary>
    public IReadOnlyList<string> LastErrors => _errors;

    /// <summary>The last rewards the network granted, newest first.</summary>
    public IReadOnlyList<string> RewardEvents => _rewards;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>Changes how the network answers from its next load or show on.</summary>
    public void SetFill(AdNetworkFill fill)
    {
        _sdk.Fill = fill;
        Changed?.Invoke();
    }

    private void SetShown(bool shown)
    {
        if (IsShown == shown)
            return;
        IsShown = shown;
        Changed?.Invoke();
    }

    private int Next() => ++_event;

    private void Record(List<string>? history, string? line = null)
    {
        if (history is not null && line is not null)
        {
            history.Insert(0, line);
            if (history.Count > HistoryLength)
                history.RemoveAt(history.Count - 1);
        }
        Changed?.Invoke();
    }
}
