using Brickfall.Audio.Playback;
using Brickfall.Core;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services.Haptics;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Aim;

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
    // The opening fade waits for the camera to come to rest, but never longer than this.
    private const float LongestCameraWait = 2f;
    private const float StillDistance = 1e-4f;
    private const float StillTurn = 1e-6f;
    private static readonly Color _emptyPowerColor = new(0.5f, 0.5f, 0.5f, 1f);

    [Authored(Required = true)]
    private AimUiElement _horizontal = null!;

    [Authored(Required = true)]
    private AimUiElement _vertical = null!;

    [Authored(Required = true)]
    private AimUiElement _circle = null!;

    [Authored(Required = true)]
    private AimButton _aimButton = null!;

    [Authored(Required = true)]
    private RectTransform _box = null!;

    [Authored(Required = true)]
    private PowerView _powerView = null!;

    [Authored]
    private AnimationCurve? _animationCurve = default;

    [Authored]
    private int _targetLayerMask = default;

    [Authored(Required = true)]
    private CanvasGroup _canvasGroup = null!;

    [Authored(Required = true)]
    private Label _missText = null!;

    [Authored(Required = true)]
    private Transform _guidLinesParent = null!;

    [Authored(Required = true)]
    private Image _axisImageVertical = null!;

    [Authored(Required = true)]
    private Image _indicatorImageVertical = null!;

    [Authored(Required = true)]
    private Image _axisImageHorizontal = null!;

    [Authored(Required = true)]
    private Image _indicatorImageHorizontal = null!;

    /// <summary>Played at each of the three presses, at the press's pitch of <see cref="_pressPitches"/> (1 where it gives none).</summary>
    [Authored]
    private AudioClip? _pressSound = default;

    [Authored]
    private List<float> _pressPitches = [];

    [Authored]
    private AudioClip? _perfectSound = default;

    [Authored]
    private AudioClip? _missedSound = default;

    /// <summary>The rim of the result text round the light "Perfect!" and round the black "Missed!", so each reads over any sky.</summary>
    [Authored]
    private Color _perfectOutlineColor = Color.Black;

    [Authored]
    private Color _missedOutlineColor = Color.White;

    private readonly Action _onPress;
    /// <summary>
    /// These delegates are built once in the constructor, so passing them to tweens for every sweep
    /// or shot allocates nothing new.
    /// </summary>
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
    /// <summary>
    /// Number of level-start notifications still to be ignored; Link sets it again for each use.
    /// </summary>
    private int _skipCounter = 1;

    private float _sweepLimit;
    private float _sweepTime;
    private System.Numerics.Vector3 _impactPosition;
    private bool _cleanupPooled;
    private bool _waitingForCamera;
    private float _cameraWait;
    private bool _hasCameraPose;
    private System.Numerics.Vector3 _lastCameraPosition;
    private System.Numerics.Quaternion _lastCameraRotation;

    public AimView()
    {
        _onPress = OnPress;
        _startHorizontalSweep = StartHorizontalSweep;
        _startVerticalSweep = StartVerticalSweep;
        _onPowerValue = OnPowerValue;
        _onPerfectFlash = OnPerfectFlash;
        _publishTarget = PublishTarget;
        _flagDestroyed = FlagDestroyed;
        _makeInteractible = () => _aimButton.Interactible = true;
        _cleanupAfterFade = () => Cleanup(_cleanupPooled);
    }

    private TweenManager tweens => Runtime.Tweens;

    /// <summary>The phase the next press runs.</summary>
    public AmingState CurrentAimingState => _currentAimingState;

    /// <summary>The power meter's value, 0 to 1.</summary>
    public float Power => _power;

    protected override void OnCreated() => _aimButton.AddListener(_onPress);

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
        _horizontal.RectTransform.AnchoredPosition = default;
        _vertical.RectTransform.AnchoredPosition = default;
        _circle.RectTransform.AnchoredPosition = default;

        _aimButton.Interactible = false;
        _canvasGroup.Alpha = 0f;
        // The next ball's view is linked while the camera still watches the last shot from the side, and the camera
        // starts back only later in this frame: its lines and cross-hair show once it is in front of the shape again.
        _cameraWait = 0f;
        _hasCameraPose = false;
        _waitingForCamera = _skipCounter == 0;
        if (!_waitingForCamera)
            Open();

        _missText.Color = _missText.Color.WithAlpha(0f);

        _powerView.SetVisibleInstant(false);
        _activeColor = contexts.config.view.PowerUiColor;
        _powerView.Setup(_emptyPowerColor, _activeColor);
        _powerView.SetPerfectShare(contexts.config.game.PerfectHitPercentage);

        var hidden = _axisImageVertical.Color.WithAlpha(0f);
        _axisImageVertical.Color = hidden;
        _indicatorImageVertical.Color = hidden;
        _axisImageHorizontal.Color = hidden;
        _indicatorImageHorizontal.Color = hidden;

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
        // Ignores a plain start of the level being aimed in. With _currentLevel 4, a start of 4
        // passes unless it is a restart, while a start of 5 closes the view; an entity that is
        // missing, disabled or already flagged also ends the method here.
        if (!(isRestart || value != _currentLevel) || !IsEntityAlive())
            return;

        // Tweens are stopped before the entity is flagged, so none of them keeps animating a view
        // that is closing. Those not held in a field, such as the opening fade from Link, can only
        // be reached through their targets.
        KillTweens();
        var all = tweens;
        all.Kill(_canvasGroup);
        all.Kill(_circle.RectTransform);
        all.Kill(_circle.Image);
        all.Kill(_axisImageVertical);
        all.Kill(_indicatorImageVertical);
        all.Kill(_axisImageHorizontal);
        all.Kill(_indicatorImageHorizontal);
        all.Kill(_missText);
        all.Kill(_missText.Transform);
        _powerView.DoKill();
        if (_indicatorImageVertical.RectTransform is { } verticalRect) all.Kill(verticalRect);
        if (_indicatorImageHorizontal.RectTransform is { } horizontalRect) all.Kill(horizontalRect);
        FlagDestroyed();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        KillTweens();
        _waitingForCamera = false;
        // The entity is gone: a press during the closing fade must not aim again for a shot that has ended.
        _aimButton.Interactible = false;
        if (!_targetMissed)
        {
            base.OnDestroyed(entity);
            return;
        }
        _cleanupPooled = entity.isPooled;
        tweens.Fade(_canvasGroup, 0f, MissedCloseFadeDuration).OnComplete(_cleanupAfterFade);
    }

    protected override void OnUpdate()
    {
        if (!_waitingForCamera)
            return;
        _cameraWait += TimeService.Instance.DeltaTime;
        if (IsCameraMoving() && _cameraWait < LongestCameraWait)
            return;
        _waitingForCamera = false;
        Open();
    }

    private void Open() => tweens.Fade(_canvasGroup, 1f, OpenFadeDuration).OnComplete(_makeInteractible);

    // Every resolved shot frames the camera again, also after a miss, where the move goes nowhere: only a camera
    // that moved since the last frame counts as moving.
    private bool IsCameraMoving()
    {
        if (!Contexts.app.hasMainCamera)
            return false;
        var camera = Contexts.app.mainCamera!.Value.Transform;
        var position = camera.Position;
        var rotation = camera.Rotation;
        var moved = !_hasCameraPose
            || System.Numerics.Vector3.DistanceSquared(position, _lastCameraPosition) > StillDistance * StillDistance
            || MathF.Abs(System.Numerics.Quaternion.Dot(rotation, _lastCameraRotation)) < 1f - StillTurn;
        _lastCameraPosition = position;
        _lastCameraRotation = rotation;
        _hasCameraPose = true;
        return moved && tweens.IsTweening(camera);
    }

    /// <summary>
    /// Stops just the two tweens held in these fields; the canvas group's fade is not among them.
    /// </summary>
    private void KillTweens()
    {
        _sequence.Kill();
        _tweener.Kill();
    }

    // The first phase starts when the view opens; each press after that ends one phase and starts the next.
    private void OnPress()
    {
        if (_pressSound is not null)
        {
            var press = _currentAimingState switch { AmingState.Vertical => 0, AmingState.Force => 1, _ => 2 };
            var pitch = press < _pressPitches.Count ? _pressPitches[press] : 1f;
            Contexts.audio.CreateAppAudio(_pressSound).AddPitch(pitch);
        }
        var state = Contexts.gameState;
        state.ReplaceAimPress(state.hasAimPress ? state.aimPress!.Count + 1 : 1, _currentAimingState);
        AimAnimation();
    }

    private void PlayGameSound(AudioClip? clip)
    {
        if (clip is not null)
            Contexts.audio.CreateGameAudio(clip);
    }

    /// <summary>
    /// The pattern also fails on a null LinkedEntity, so callers need no null check of their own.
    /// </summary>
    private bool IsEntityAlive() => LinkedEntity is { isEnabled: true, isDestroyed: false };

    /// <summary>
    /// Serves both as a tween callback and as a direct call. A repeated or late call does nothing,
    /// since a flagged or missing entity fails the check.
    /// </summary>
    private void FlagDestroyed()
    {
        if (IsEntityAlive())
            LinkedEntity!.isDestroyed = true;
    }

    /// <summary>
    /// Haptics are requested by creating a new entity in the app context that carries the feedback,
    /// one entity per request.
    /// </summary>
    private void RequestImpactHaptic(ImpactFeedback feedback) => Contexts.app.CreateEntity().AddTapticImpactFeedback(feedback);

    private void RequestNotificationHaptic(NotificationFeedback feedback) => Contexts.app.CreateEntity().AddTapticNotificationFeedback(feedback);
}
