namespace Brickfall.Ui.Modal;

/// <summary>
/// Base of every popup: plays its <see cref="UiPopup"/>'s fades around the base activation. A concrete popup
/// derives from it and implements <see cref="IUiPopupDelegate"/> to wire its buttons while it is shown.
/// </summary>
public class ModalUiPopup : ModalView
{
    private UiPopup? _uiPopup;

    /// <summary>The popup animator on the same object, looked up once.</summary>
    public UiPopup UiPopup => _uiPopup ??= GetBehaviour<UiPopup>()
        ?? throw new InvalidOperationException(Name + " has no UiPopup beside its popup view.");

    /// <summary>Whether the back key or the back button can close the popup now.</summary>
    public bool CanUndo => UiPopup.CanUndo;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UiPopup.contexts = contexts;
    }

    public override void Show(Action<ModalView>? onComplete)
    {
        base.Show(null);
        UiPopup.Show(() => onComplete?.Invoke(this));
    }

    public override void Resume(Action<ModalView>? onComplete)
    {
        base.Resume(null);
        UiPopup.Resume(() => onComplete?.Invoke(this));
    }

    public override void Hide(Action<ModalView>? onComplete) =>
        UiPopup.Hide(() => base.Hide(onComplete));

    public override void Suspend(Action<ModalView>? onComplete) =>
        UiPopup.Suspend(() => base.Suspend(onComplete));
}
