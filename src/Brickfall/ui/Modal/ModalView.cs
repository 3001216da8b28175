using Brickfall.Audio.Playback;
using Brickfall.Engine.Audio;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Modal;

/// <summary>
/// Base of every screen and popup: follows its entity's place on top of its stack and plays the matching show, hide,
/// suspend or resume; when the entity is destroyed it hides first and then is destroyed or returned to its pool.
/// A modal that starts to hide guards the pointer, so that the press that closed it, or a quick second one, never
/// acts on what it covered.
/// </summary>
public class ModalView : EntityView, ITopModalListener, ITopModalRemovedListener
{
    /// <summary>Played on the interface's source each time the view opens (not when it comes back to the top); none plays nothing.</summary>
    public AudioClip? OpenSound;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddTopModalListener(this);
        entity.AddTopModalRemovedListener(this);
    }

    public virtual void OnTopModal(GameEntity entity)
    {
        if (StateOf(entity) == ModalState.Resume)
            Resume(null);
        else
            Show(null);
    }

    public virtual void OnTopModalRemoved(GameEntity entity)
    {
        if (StateOf(entity) == ModalState.Suspend)
            Suspend(null);
        else if (!entity.isDestroyed)
        {
            GuardPointer();
            Hide(null);
        }
    }

    public override void OnDestroyed(GameEntity entity)
    {
        var isPooled = entity.isPooled;
        // An object that went with its scene has nothing left to animate.
        if (SceneObject.IsDestroyed)
        {
            Cleanup(isPooled);
            return;
        }
        GuardPointer();
        Hide(_ => Cleanup(isPooled));
    }

    /// <summary>Activates the view, then completes.</summary>
    public virtual void Show(Action<ModalView>? onComplete)
    {
        if (OpenSound is not null)
            Contexts.audio.CreateAppAudio(OpenSound);
        SceneObject.SetActive(true);
        onComplete?.Invoke(this);
    }

    /// <summary>Deactivates the view, then completes.</summary>
    public virtual void Hide(Action<ModalView>? onComplete)
    {
        SceneObject.SetActive(false);
        onComplete?.Invoke(this);
    }

    /// <summary>Deactivates the view, then completes.</summary>
    public virtual void Suspend(Action<ModalView>? onComplete)
    {
        SceneObject.SetActive(false);
        onComplete?.Invoke(this);
    }

    /// <summary>Activates the view, then completes.</summary>
    public virtual void Resume(Action<ModalView>? onComplete)
    {
        SceneObject.SetActive(true);
        onComplete?.Invoke(this);
    }

    private void GuardPointer()
    {
        if (HasRuntime)
            Runtime.Ui.GuardPointer(ModalPointerGuard.Seconds);
    }

    /// <summary>The last command of the stack systems for the entity; <see cref="ModalState.Show"/> before the first.</summary>
    protected static ModalState StateOf(GameEntity entity) => entity.hasModalState ? entity.modalState!.Value : ModalState.Show;
}
