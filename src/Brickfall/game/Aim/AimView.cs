using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services;
using Brickfall.Ui;

namespace Brickfall.Game;

/// <summary>
/// Aims one shot with three presses: a line sweeping left and right, a line sweeping up and down, then a swinging
/// power meter; the third press casts from the camera through the lines' crossing and publishes the shot's
/// <c>Target</c>, or reports a miss by rewriting the hit count. It closes itself when a later level start replaces
/// the level it aims in.
/// </summary>
public sealed partial class AimView : EntityView, IAnyStartLevelListener
{
    private const float OpenFadeDuration = 0.5f;
    private const float MissedCloseFadeDuration = 0.5f;
    private static readonly Color _emptyPowerColor = new(0.5f, 0.5f, 0.5f, 1f);

    [Authored]
    private AimUiElement? _horizontal = default;

    [Authored]
    private AimUiElement? _vertical = default;

    [Authored]
    private AimUiElement? _circle = default;

    [Authored]
    private AimButton? _aimButton = default;

    [Authored]
    private RectTransform? _box = default;

    [Authored]
    private PowerView? _powerView = default;

    [Authored]
    private AnimationCurve? _animationCurve = default;

    [Authored]
    private int _targetLayerMask = default;

    [Authored]
    private CanvasGroup? _canvasGroup = default;

    [Authored]
    private Label? _missText = default;

    [Authored]
    private Transform? _guidLinesParent = default;

    [Authored]
    private Image? _axisImageVertical = default;

    [Authored]
    private Image? _indicatorImageVertical = default;

    [Authored]
    private Image? _axisImageHorizontal = default;

    [Authored]
    private Image? _indicatorImageHorizontal = default;

    private readonly Action _startHorizontalSweep;
    private readonly Action _startVerticalSweep;
    private readonly Action<float> _onPowerValue;
    private readonly Action<float> _onPerfectFlash;
    private readonly Action _publishTarget;
    private readonly Action _flagDestroyed;
    private readonly Action _makeInteractible;
    private readonly Action _cleanupAfterFade;

    private AmingState _currentAimingState = AmingState.Horizontal;
    private Tween _sequence;
    private Tween _tweener;
    private Tween _closeFade;
    private float _power;
    private int _currentLevel;
    private float _scrollSpeed = 1000f;
    private bool _targetMissed;
    private Color _activeColor;
    private int _skipCounter = 1;

    private float _sweepLimit;
    private float _sweepTime;
    private System.Numerics.Vector3 _impactPosition;
    private bool _cleanupPooled;

    public AimView()
    {
        _startHorizontalSweep = StartHorizontalSweep;
        _startVerticalSweep = StartVerticalSweep;
        _onPowerValue = OnPowerValue;
        _onPerfectFlash = OnPerfectFlash;
        _publishTarget = PublishTarget;
        _flagDestroyed = FlagDestroyed;
        _makeInteractible = () => button.Interactible = true;
        _cleanupAfterFade = () => Cleanup(_cleanupPooled);
    }

    private TweenManager tweens => Runtime.Tweens;

    private AimUiElement horizontal => _horizontal ?? throw Missing(nameof(_horizontal));
    private AimUiElement vertical => _vertical ?? throw Missing(nameof(_vertical));
    private AimUiElement circle => _circle ?? throw Missing(nameof(_circle));
    private AimButton button => _aimButton ?? throw Missing(nameof(_aimButton));
    private RectTransform box => _box ?? throw Missing(nameof(_box));
    private PowerView powerView => _powerView ?? throw Missing(nameof(_powerView));
    private CanvasGroup canvasGroup => _canvasGroup ?? throw Missing(nameof(_canvasGroup));
    private Label missText => _missText ?? throw Missing(nameof(_missText));
    private Transform guideLinesParent => _guidLinesParent ?? throw Missing(nameof(_guidLinesParent));
    private Image axisVertical => _axisImageVertical ?? throw Missing(nameof(_axisImageVertical));
    private Image indicatorVertical => _indicatorImageVertical ?? throw Missing(nameof(_indicatorImageVertical));
    private Image axisHorizontal => _axisImageHorizontal ?? throw Missing(nameof(_axisImageHorizontal));
    private Image indicatorHorizontal => _indicatorImageHorizontal ?? throw Missing(nameof(_indicatorImageHorizontal));

    /// <summary>The phase the next press runs.</summary>
    public AmingState CurrentAimingState => _currentAimingState;

    /// <summary>The power meter's value, 0 to 1.</summary>
    public float Power => _power;

    protected override void OnCreated() => button.AddListener(AimAnimation);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        if (game.hasCurrentLevel)
            _currentLevel = game.currentLevel!.Value;
        // A view requested by a level start hears that start's notification in its own frame and lets it pass.
        _skipCounter = game.hasStartLevel ? 1 : 0;
        entity.AddAnyStartLevelListener(this);

        _currentAimingState = AmingState.Horizontal;
        horizontal.RectTransform.AnchoredPosition = default;
        vertical.RectTransform.AnchoredPosition = default;
        circle.RectTransform.AnchoredPosition = default;

        button.Interactible = false;
        canvasGroup.Alpha = 0f;
        tweens.Fade(canvasGroup, 1f, OpenFadeDuration).OnComplete(_makeInteractible);

        missText.Color = missText.Color.WithAlpha(0f);

        powerView.SetVisibleInstant(false);
        _activeColor = contexts.config.view.PowerUiColor;
        powerView.Setup(_emptyPowerColor, _activeColor);

        var hidden = axisVertical.Color.WithAlpha(0f);
        axisVertical.Color = hidden;
        indicatorVertical.Color = hidden;
        axisHorizontal.Color = hidden;
        indicatorHorizontal.Color = hidden;

        AimAnimation();
        SceneObject.SetAsFirstSibling();
    }

    /// <summary>The press action: runs the phase of the current state.</summary>
    public void AimAnimation()
    {
        switch (_currentAimingState)
        {
            case AmingState.Vertical:
                HandleVertical();
                break;
            case AmingState.Horizontal:
                HandleHorizontal();
                break;
            case AmingState.Force:
                HandleForce();
                break;
            case AmingState.Target:
                HandleTarget();
                break;
        }
    }

    public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart)
    {
        if (_skipCounter > 0)
        {
            _skipCounter--;
            return;
        }
        if (!(isRestart || value != _currentLevel) || !IsEntityAlive())
            return;

        KillTweens();
        var all = tweens;
        all.Kill(canvasGroup);
        all.Kill(circle.RectTransform);
        all.Kill(circle.Image);
        all.Kill(axisVertical);
        all.Kill(indicatorVertical);
        all.Kill(axisHorizontal);
        all.Kill(indicatorHorizontal);
        all.Kill(missText);
        all.Kill(missText.Transform);
        powerView.DoKill();
        if (indicatorVertical.RectTransform is { } verticalRect) all.Kill(verticalRect);
        if (indicatorHorizontal.RectTransform is { } horizontalRect) all.Kill(horizontalRect);
        FlagDestroyed();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        KillTweens();
        // The entity is gone: a press during the closing fade must not aim again for a shot that has ended.
        button.Interactible = false;
        if (!_targetMissed)
        {
            base.OnDestroyed(entity);
            return;
        }
        _cleanupPooled = entity.isPooled;
        tweens.Fade(canvasGroup, 0f, MissedCloseFadeDuration).OnComplete(_cleanupAfterFade);
    }

    private void KillTweens()
    {
        _sequence.Kill();
        _tweener.Kill();
    }

    private bool IsEntityAlive() => LinkedEntity is { isEnabled: true, isDestroyed: false };

    private void FlagDestroyed()
    {
        if (IsEntityAlive())
            LinkedEntity!.isDestroyed = true;
    }

    private void RequestImpactHaptic(ImpactFeedback feedback) => Contexts.app.CreateEntity().AddTapticImpactFeedback(feedback);

    private void RequestNotificationHaptic(NotificationFeedback feedback) => Contexts.app.CreateEntity().AddTapticNotificationFeedback(feedback);

    private InvalidOperationException Missing(string field) => new(Name + " has no " + field + " set in its template.");
}
