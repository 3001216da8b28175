using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Modal;

/// <summary>
/// What the animators of screens and popups share: the back-key entry added when shown and taken out when hidden,
/// the back button and the delegate's buttons wired only while fully shown, closing by destroying the linked entity,
/// and one running animation per operation, all stopped before the next starts. A subclass says how each operation
/// animates and which back-key entry a show adds.
/// </summary>
/// <typeparam name="TDelegate">The concrete view's button wiring, looked up once on the same object.</typeparam>
public abstract class UiModalBase<TDelegate> : Behaviour where TDelegate : class, IUiModalDelegate
{
    public UiImageButton? BackButton;

    private TDelegate? _delegate;
    private bool _delegateLookedUp;
    private Tween _showTween;
    private Tween _hideTween;
    private Tween _suspendTween;
    private Tween _resumeTween;
    private Action? _close;
    private UiImageButton.UiButtonClickDelegate? _closeOnClick;
    private Contexts? _contexts;
    private Action? _undoEntry;

    /// <summary>True while the back button's object is active and the view's entity is still alive and not closed.</summary>
    public bool CanUndo => BackButton is { SceneObject.ActiveSelf: true } && LinkedEntity is { isEnabled: true, isDestroyed: false };

    /// <summary>The contexts of the view; the shared ones until the view has been linked.</summary>
    internal Contexts contexts
    {
        get => _contexts ?? Contexts.sharedInstance;
        set => _contexts = value;
    }

    protected TweenManager Tweens => Runtime.Tweens;

    /// <summary>Sets <c>Destroyed</c> on the linked entity while it is alive; what the back button and key run.</summary>
    protected Action CloseAction => _close ??= Close;

    private TDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = GetBehaviour<TDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    private GameEntity? LinkedEntity => SceneObject.GetLinkedEntity() as GameEntity;

    private UiImageButton.UiButtonClickDelegate CloseOnClick => _closeOnClick ??= _ => Close();

    public void Show(Action onComplete) => Show(onComplete, null);

    /// <summary>
    /// Shows the modal; <paramref name="addToShow"/> may insert animations of the view's own into the show
    /// sequence, and the buttons are wired when the whole sequence has ended.
    /// </summary>
    public void Show(Action onComplete, Action<Sequence>? addToShow)
    {
        StopAll();
        _undoEntry = UndoEntryOnShow();
        if (_undoEntry is not null)
            UndoActions()?.Add(_undoEntry);
        var show = Animate(ModalState.Show);
        if (addToShow is not null)
        {
            var sequence = Tweens.Sequence().Append(show).SetTarget(this);
            addToShow(sequence);
            show = sequence;
        }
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
        // The entry added at the show: by now the entity may be destroyed, which would pick another kind.
        if (_undoEntry is not null)
            UndoActions()?.Remove(_undoEntry);
        _undoEntry = null;
        _hideTween = Animate(ModalState.Hide).OnComplete(onComplete);
    }

    public void Suspend(Action onComplete)
    {
        StopAll();
        RemoveListeners();
        _suspendTween = Animate(ModalState.Suspend).OnComplete(onComplete);
    }

    public void Resume(Action onComplete)
    {
        StopAll();
        _resumeTween = Animate(ModalState.Resume).OnComplete(() =>
        {
            AddListeners();
            onComplete();
        });
    }

    /// <summary>The animation of one operation, towards its end position.</summary>
    protected abstract Tween Animate(ModalState operation);

    /// <summary>The back-key entry a show adds; none adds nothing.</summary>
    protected abstract Action? UndoEntryOnShow();

    /// <summary>Kills every running animation of the view.</summary>
    protected virtual void StopAll()
    {
        _showTween.Kill();
        _hideTween.Kill();
        _suspendTween.Kill();
        _resumeTween.Kill();
    }

    protected void RemoveListeners()
    {
        BackButton?.RemoveAllClickListeners();
        Delegate?.RemoveListeners();
    }

    private void AddListeners()
    {
        BackButton?.AddClickListener(CloseOnClick);
        Delegate?.AddListeners();
    }

    private List<Action>? UndoActions()
    {
        var app = contexts.app;
        return app.hasUndoActions ? app.undoActions.Value : null;
    }

    private void Close()
    {
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } entity)
            entity.isDestroyed = true;
    }
}
