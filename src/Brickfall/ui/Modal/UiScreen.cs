using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui;

/// <summary>
/// The animator of a screen: slides it sideways by whole parent widths (+1 off to the right, 0 in place, −1 off to
/// the left), keeps its back-key entry and wires its back button and its delegate's buttons while it is shown.
/// </summary>
public sealed class UiScreen : Behaviour
{
    public UiImageButton? BackButton;

    private IUiScreenDelegate? _delegate;
    private bool _delegateLookedUp;
    private RectTransform? _rectTransform;
    private Tween _showTween;
    private Tween _hideTween;
    private Tween _suspendTween;
    private Tween _resumeTween;
    private Tween _dragTween;
    private bool _hasDragTrack;
    private Action? _close;
    private UiImageButton.UiButtonClickDelegate? _closeOnClick;
    private Contexts? _contexts;

    /// <summary>True while the back button's object is active and the screen's entity is still alive and not closed.</summary>
    public bool CanUndo => BackButton is { SceneObject.ActiveSelf: true } && LinkedEntity is { isEnabled: true, isDestroyed: false };

    /// <summary>The horizontal offset in parent widths.</summary>
    public float Offset => rectTransform.AnchorMin.X;

    private RectTransform rectTransform => _rectTransform ??= GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    private IUiScreenDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = GetBehaviour<IUiScreenDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    /// <summary>The contexts of the screen's view; the shared ones until the view has been linked.</summary>
    internal Contexts contexts
    {
        get => _contexts ?? Contexts.sharedInstance;
        set => _contexts = value;
    }

    private GameEntity? LinkedEntity => SceneObject.GetLinkedEntity() as GameEntity;

    private Action CloseAction => _close ??= Close;

    private UiImageButton.UiButtonClickDelegate CloseOnClick => _closeOnClick ??= _ => Close();

    protected override void OnCreated()
    {
        SetOffset(1f);
    }

    public void Show(Action onComplete) => Show(onComplete, null);

    /// <summary>
    /// Slides the screen in; <paramref name="addToShow"/> may insert animations of the screen's own into the show
    /// sequence, and the buttons are wired when the whole sequence has ended.
    /// </summary>
    public void Show(Action onComplete, Action<Sequence>? addToShow)
    {
        StopAll();
        if (CanUndo)
            UndoActions()?.Add(CloseAction);
        var show = Tweens.Sequence().Append(Slide(0f)).SetTarget(this);
        addToShow?.Invoke(show);
        _showTween = show.OnComplete(() =>
        {
            AddListeners();
            onComplete();
        });
    }

    public void Hide(Action onComplete)
    {
        StopAll();
        RemoveListeners();
        UndoActions()?.Remove(CloseAction);
        _hideTween = Slide(1f).OnComplete(onComplete);
    }

    public void Suspend(Action onComplete)
    {
        StopAll();
        RemoveListeners();
        _suspendTween = Slide(-1f).OnComplete(onComplete);
    }

    public void Resume(Action onComplete)
    {
        StopAll();
        _resumeTween = Slide(0f).OnComplete(() =>
        {
            AddListeners();
            onComplete();
        });
    }

    /// <summary>
    /// Places the screen <paramref name="x"/> of the way along its swipe: a shown screen towards the right edge, a
    /// suspended one back into place; a screen in any other state stays where it is.
    /// </summary>
    public void Drag(float x, ModalState state)
    {
        if (!_hasDragTrack)
        {
            _hasDragTrack = true;
            RemoveListeners();
            var target = state switch
            {
                ModalState.Show => 1f,
                ModalState.Suspend => 0f,
                _ => float.NaN,
            };
            if (!float.IsNaN(target))
                _dragTween = Tweens.Value(Offset, target, 1f, SetOffset).SetEase(Ease.Linear).SetTarget(this).Pause();
        }
        _dragTween.Goto(x);
    }

    private static TweenManager Tweens => EngineRuntime.Current.Tweens;

    private List<Action>? UndoActions()
    {
        var app = contexts.app;
        return app.hasUndoActions ? app.undoActions.Value : null;
    }

    private Tween Slide(float offset)
    {
        var theme = contexts.config.theme;
        return Tweens.Value(Offset, offset, theme.ScreenAnimationDuration, SetOffset).SetEase(theme.ScreenAnimationEase).SetTarget(this);
    }

    private void SetOffset(float offset)
    {
        rectTransform.AnchorMin = new Vector2(offset, 0f);
        rectTransform.AnchorMax = new Vector2(offset + 1f, 1f);
    }

    private void StopAll()
    {
        _showTween.Kill();
        _hideTween.Kill();
        _suspendTween.Kill();
        _resumeTween.Kill();
        _dragTween.Kill();
        _dragTween = default;
        _hasDragTrack = false;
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
}
