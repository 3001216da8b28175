using Brickfall.Engine.Tweening;

namespace Brickfall.Ui.Modal;

/// <summary>
/// Base of every screen: plays its <see cref="UiScreen"/>'s slides around the base activation. A concrete screen
/// derives from it and implements <see cref="IUiScreenDelegate"/> to wire its buttons while it is shown.
/// </summary>
public class ModalUiScreen : ModalView
{
    private UiScreen? _uiScreen;
    private Action<Sequence>? _addToShowSequence;

    /// <summary>The screen animator on the same object, looked up once.</summary>
    public UiScreen UiScreen => _uiScreen ??= GetBehaviour<UiScreen>()
        ?? throw new InvalidOperationException(Name + " has no UiScreen beside its screen view.");

    /// <summary>Whether the back key, the back button or a swipe can close the screen now.</summary>
    public bool CanUndo => UiScreen.CanUndo;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UiScreen.contexts = contexts;
    }

    public override void Show(Action<ModalView>? onComplete)
    {
        base.Show(null);
        UiScreen.Show(() => onComplete?.Invoke(this), _addToShowSequence ??= AddToShowSequence);
    }

    /// <summary>Lets a screen insert animations of its own into its show sequence; it adds none by default.</summary>
    protected virtual void AddToShowSequence(Sequence show)
    {
    }

    public override void Resume(Action<ModalView>? onComplete)
    {
        base.Resume(null);
        UiScreen.Resume(() => onComplete?.Invoke(this));
    }

    public override void Hide(Action<ModalView>? onComplete) =>
        UiScreen.Hide(() => base.Hide(onComplete));

    public override void Suspend(Action<ModalView>? onComplete) =>
        UiScreen.Suspend(() => base.Suspend(onComplete));

    /// <summary>Places the screen along a swipe-back by the entity's current state.</summary>
    public void Drag(float x)
    {
        if (LinkedEntity is { } entity)
            UiScreen.Drag(x, StateOf(entity));
    }
}
