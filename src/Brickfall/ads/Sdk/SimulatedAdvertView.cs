using System.Globalization;
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Modal;

namespace Brickfall.Ads.Sdk;

/// <summary>
/// The simulated network's video: a moving picture, a countdown to the reward and a progress bar; its close control
/// shows once the video may be closed. Counted in real time, as a video plays whatever the game's time does; its
/// texts are in the player's language.
/// </summary>
public sealed class SimulatedAdvertView : Behaviour
{
    [Authored] internal Label? _marker;
    [Authored] internal Label? _countdown;
    [Authored] internal Image? _progress;
    [Authored] internal SimulatedAdvertCloseButton? _closeButton;
    [Authored] internal Transform[] _movers = [];
    [Authored] internal Transform? _spinner;

    /// <summary>How far each mover bobs, in canvas units.</summary>
    [Authored] internal float _bobHeight = 90f;

    private AdMediationSdk? _network;
    private float _videoSeconds;
    private float _closableAfterSeconds;
    private int _shownSecond = -1;
    private Tween _clock;
    private Action<float>? _onTick;
    private Action? _onEnd;
    private readonly List<Vector3> _restPositions = [];
    private readonly List<string> _countdownTexts = [];
    private Localization? _texts;
    private string _rewardEarned = "";

    /// <summary>Whether the player may close the video now.</summary>
    public bool CanClose => _closeButton is { SceneObject.ActiveSelf: true };

    protected override void OnCreated()
    {
        foreach (var mover in _movers)
            _restPositions.Add(mover.LocalPosition);
    }

    /// <summary>Starts showing a video of <paramref name="videoSeconds"/> that may be closed after <paramref name="closableAfterSeconds"/>.</summary>
    public void Play(AdMediationSdk network, float videoSeconds, float closableAfterSeconds)
    {
        _network = network;
        _videoSeconds = videoSeconds;
        _closableAfterSeconds = closableAfterSeconds;
        _shownSecond = -1;
        FollowLanguage();
        SceneObject.SetActive(true);
        _closeButton?.SceneObject.SetActive(false);
        _closeButton?.Bind(network);
        StopAnimations();
        Animate();
        var tweens = Runtime.Tweens;
        _clock = tweens.Value(0f, videoSeconds, videoSeconds, _onTick ??= Tick).SetEase(Ease.Linear).SetRealTime()
            .OnComplete(_onEnd ??= ShowEnd);
        Tick(0f);
    }

    /// <summary>The video has closed: hides the advert, guarding the pointer as every modal does when it goes.</summary>
    public void Stop()
    {
        StopAnimations();
        _network = null;
        if (HasRuntime)
            Runtime.Ui.GuardPointer(ModalPointerGuard.Seconds);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => StopAnimations();

    private void Tick(float played)
    {
        if (_progress is not null)
            _progress.FillAmount = _videoSeconds > 0f ? played / _videoSeconds : 1f;
        if (_closeButton is not null && !_closeButton.SceneObject.ActiveSelf && played >= _closableAfterSeconds)
            _closeButton.SceneObject.SetActive(true);
        var left = (int)MathF.Ceiling(_videoSeconds - played);
        if (left == _shownSecond || _countdown is null)
            return;
        _shownSecond = left;
        _countdown.Text = CountdownText(left);
    }

    // Made once per second count and language and kept, so that a playing video allocates nothing.
    private string CountdownText(int secondsLeft)
    {
        FollowLanguage();
        if (secondsLeft <= 0)
            return _rewardEarned;
        while (_countdownTexts.Count < secondsLeft)
            _countdownTexts.Add(_texts?.AdvertRewardIn(_countdownTexts.Count + 1) ?? (_countdownTexts.Count + 1).ToString(CultureInfo.InvariantCulture));
        return _countdownTexts[secondsLeft - 1];
    }

    // The advert speaks the player's language: its texts are taken again whenever the language has changed.
    private void FollowLanguage()
    {
        var app = Contexts.sharedInstance.app;
        var texts = app.hasLocalization ? app.localization!.value : null;
        if (ReferenceEquals(texts, _texts))
            return;
        _texts = texts;
        _countdownTexts.Clear();
        _rewardEarned = texts?.AdvertRewardEarned ?? "";
        if (_marker is not null)
            _marker.Text = texts?.AdvertMarker ?? "";
    }

    private void ShowEnd() => Tick(_videoSeconds);

    private void Animate()
    {
        var tweens = Runtime.Tweens;
        for (var i = 0; i < _movers.Length; i++)
        {
            var mover = _movers[i];
            var rest = i < _restPositions.Count ? _restPositions[i] : mover.LocalPosition;
            mover.LocalPosition = rest;
            mover.LocalEulerAngles = Vector3.Zero;
            tweens.MoveLocal(mover, rest + new Vector3(0f, _bobHeight, 0f), 0.45f + 0.08f * i)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.12f * i).SetRealTime();
            tweens.RotateLocal(mover, new Vector3(0f, 0f, i % 2 == 0 ? 20f : -20f), 0.6f, RotateMode.Shortest)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();
        }
        if (_spinner is not null)
        {
            _spinner.LocalEulerAngles = Vector3.Zero;
            tweens.RotateLocal(_spinner, new Vector3(0f, 0f, -360f), 2.4f, RotateMode.Euler)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetRealTime();
        }
    }

    private void StopAnimations()
    {
        _clock.Kill();
        if (!HasRuntime)
            return;
        var tweens = Runtime.Tweens;
        foreach (var mover in _movers)
            tweens.Kill(mover);
        if (_spinner is not null)
            tweens.Kill(_spinner);
    }
}
