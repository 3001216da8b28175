using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Game.Aim;

namespace Brickfall.Game.Hint;

/// <summary>
/// Explains the three presses of the player's first shot on the first level, one short line and a tapping hand for each, and is gone
/// for good after the third. It only follows the aiming view's presses: nothing of it takes a press.
/// </summary>
public sealed class FirstShotHintView : Behaviour
{
    private const int Presses = 3;
    private const float FadeSeconds = 0.25f;
    private const float TapSeconds = 0.45f;
    private static readonly Vector3 _tapped = new(0.86f, 0.86f, 1f);

    [Authored] internal AimButton? _pressArea;
    [Authored] internal CanvasGroup? _group;
    [Authored] internal Label? _text;
    [Authored] internal RectTransform? _hand;

    /// <summary>Where the hand taps for each press, in the hint's own coordinates.</summary>
    [Authored] internal List<Vector2> _handPositions = [];

    private Contexts? _contexts;
    private Action? _onPressed;
    private int _press;
    private bool _showing;
    private Tween _tap;

    /// <summary>Which press the hint explains now (0 to 2), or -1 when it shows nothing.</summary>
    public int ExplainedPress => _showing ? _press : -1;

    protected override void OnCreated()
    {
        _contexts = Contexts.sharedInstance;
        if (_pressArea is not null)
            _pressArea.Pressed += _onPressed ??= OnPressed;
    }

    protected override void OnBecameActive()
    {
        _press = 0;
        _showing = _contexts is { } contexts && FirstShotHints.IsShown(contexts.game) && IsFirstLevel(contexts.game);
        if (_group is not null)
            _group.Alpha = 0f;
        if (_showing)
            Show();
    }

    protected override void OnBecameInactive() => StopTapping();

    protected override void OnDestroyed()
    {
        StopTapping();
        if (_pressArea is not null && _onPressed is not null)
            _pressArea.Pressed -= _onPressed;
    }

    private void OnPressed()
    {
        if (!_showing || _contexts is not { } contexts)
            return;
        _press++;
        if (_press < Presses)
        {
            Show();
            return;
        }
        _showing = false;
        FirstShotHints.Dismiss(contexts.game);
        StopTapping();
        if (_group is not null)
            Runtime.Tweens.Fade(_group, 0f, FadeSeconds);
    }

    private void Show()
    {
        if (_text is not null && _contexts is { app.hasLocalization: true } contexts)
        {
            var texts = contexts.app.localization!.value;
            _text.Text = _press switch
            {
                0 => texts.HintFirstShotAcross,
                1 => texts.HintFirstShotUpDown,
                _ => texts.HintFirstShotPower,
            };
        }
        if (_group is not null)
        {
            Runtime.Tweens.Kill(_group);
            Runtime.Tweens.Fade(_group, 1f, FadeSeconds);
        }
        if (_hand is null)
            return;
        if (_press < _handPositions.Count)
            _hand.AnchoredPosition = _handPositions[_press];
        StopTapping();
        _tap = Runtime.Tweens.Scale(_hand.Transform, _tapped, TapSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // A player who comes to the hint past the first level (stored by an earlier version of the game) has played
    // before; from there on the bottom bar's skip control also stands where the hint's line would be.
    private static bool IsFirstLevel(GameContext game) => game.hasCurrentLevel && game.currentLevel!.Value == 0;

    private void StopTapping()
    {
        _tap.Kill();
        if (_hand is not null)
            _hand.Transform.LocalScale = Vector3.One;
    }
}
