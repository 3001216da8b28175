using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui;

/// <summary>
/// The animator of a popup: fades and scales it in and out, keeps its back-key entry (one that does nothing when
/// its back button is inactive), wires its buttons while it is shown and gives its panel the theme's popup look.
/// </summary>
public sealed class UiPopup : Behaviour, IUiElementDelegate
{
    private static readonly Vector3 _hiddenScale = new(0.8f, 0.8f, 1f);

    public Image? Popup;
    public UiImageButton? BackButton;

    private IUiPopupDelegate? _delegate;
    private bool _delegateLookedUp;
    private CanvasGroup? _canvasGroup;
    private UiElement? _uiElement;
    private Tween _showTween;
    private Tween _hideTween;
    private Tween _suspendTween;
    private Tween _resumeTween;
    private Action? _close;
    private UiImageButton.UiButtonClickDelegate? _closeOnClick;
    private Action? _doNothing;
    private Contexts? _contexts;
    private Action? _undoEntry;

    /// <summary>True while the back button's object is active and the popup's entity is still alive and not closed.</summary>
    public bool CanUndo => BackButton is { SceneObject.ActiveSelf: true } && LinkedEntity is { isEnabled: true, isDestroyed: false };

    internal Contexts contexts
    {
        get => _contexts ?? Contexts.sharedInstance;
        set => _contexts = value;
    }

    private CanvasGroup canvasGroup => _canvasGroup ??= GetBehaviour<CanvasGroup>() ?? SceneObject.AddBehaviour<CanvasGroup>();

    private IUiPopupDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = GetBehaviour<IUiPopupDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    private GameEntity? LinkedEntity => SceneObject.GetLinkedEntity() as GameEntity;

    private Action CloseAction => _close ??= Close;

    private UiImageButton.UiButtonClickDelegate CloseOnClick => _closeOnClick ??= _ => Close();

    private Action DoNothingAction => _doNothing ??= DoNothing;

    private TweenManager Tweens => Runtime.Tweens;

    protected override void OnCreated()
    {
        _uiElement = GetBehaviour<UiElement>();
        canvasGroup.Alpha = 0f;
        Transform.LocalScale = _hiddenScale;
    }

    protected override void OnBecameActive() => Restyle();

    public void OnEnabledChanged(bool isEnabled) => Restyle();

    public void OnParentEnabledChanged(bool isEnabled) => Restyle();

    public void OnThemeChanged(IThemeConfig theme) => Restyle();

    public void Show(Action onComplete)
    {
        StopAll();
        _undoEntry = CanUndo ? CloseAction : DoNothingAction;
        UndoActions()?.Add(_undoEntry);
        _showTween = Animate(1f, Vector3.One, shown: true).OnComplete(() =>
        {
            AddListeners();
            onComplete();
        });
    }

    public void Hide(Action onComplete)
    {
        StopAll();
        RemoveListeners();
        // The entry of the kind added at the show: by now the entity may be destroyed, which would pick the wrong kind.
        if (_undoEntry is not null)
            UndoActions()?.Remove(_undoEntry);
        _undoEntry = null;
        _hideTween = Animate(0f, _hiddenScale, shown: false).OnComplete(onComplete);
    }

    public void Suspend(Action onComplete)
    {
        StopAll();
        RemoveListeners();
        _suspendTween = Animate(0f, _hiddenScale, shown: false).OnComplete(onComplete);
    }

    public void Resume(Action onComplete)
    {
        StopAll();
        _resumeTween = Animate(1f, Vector3.One, shown: true).OnComplete(() =>
        {
            AddListeners();
            onComplete();
        });
    }

    // Opacity always fades with the default ease; the scale takes the theme's ease on the way in.
    private Sequence Animate(float alpha, Vector3 scale, bool shown)
    {
        var theme = contexts.config.theme;
        var duration = theme.PopupAnimationDuration;
        var group = canvasGroup;
        var fade = Tweens.Value(group.Alpha, alpha, duration, value => group.Alpha = value);
        var grow = Tweens.Scale(Transform, scale, duration);
        if (shown)
            grow.SetEase(theme.PopupAnimationEase);
        return Tweens.Sequence().Append(fade).Join(grow).SetTarget(this);
    }

    private List<Action>? UndoActions()
    {
        var app = contexts.app;
        return app.hasUndoActions ? app.undoActions.Value : null;
    }

    private void Restyle()
    {
        if (Popup is null || _uiElement is not { IsThemeable: true } element || element.Theme is not { } theme)
            return;
        Popup.Sprite = theme.PopupSprite;
        Popup.Color = theme.PopupColor;
    }

    private void StopAll()
    {
        _showTween.Kill();
        _hideTween.Kill();
        _suspendTween.Kill();
        _resumeTween.Kill();
    }

    private void AddListeners()
    {
        BackButton?.AddClickListener(CloseOnClick);
        Delegate?.AddListeners();
    }

    private void RemoveListeners()
    {
        BackButton?.RemoveAllClickListeners();
        Delegate?.RemoveListeners();
    }

    private void Close()
    {
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } entity)
            entity.isDestroyed = true;
    }

    private void DoNothing()
    {
    }
}
