using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui;

/// <summary>
/// A transparent strip in a screen: dragging it to the right pulls the screen away and the previous screen back in;
/// the release closes the screen or snaps both back.
/// </summary>
public sealed class BackAreaView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Contexts? _contexts;
    private ModalUiScreen? _modalUiScreen;
    private Vector2 _startPosition;
    private ModalUiScreen? _previousUiScreen;

    private Contexts contexts => _contexts ??= Contexts.sharedInstance;

    private ModalUiScreen? modalUiScreen => _modalUiScreen ??= sceneObject.parent?.GetBehaviourInParent<ModalUiScreen>();

    /// <summary>Uses these contexts instead of the shared ones.</summary>
    public void Use(Contexts contexts) => _contexts = contexts;

    protected override void OnCreated()
    {
        if (GetBehaviour<Image>() is { } image)
            image.color = image.color.WithAlpha(0f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _startPosition = eventData.position;
        _previousUiScreen = null;
        if (modalUiScreen is not { CanUndo: true })
            return;
        var stack = contexts.app.GetEntityWithModalStack(ModalCategory.Screen)?.modalStack!.Value;
        if (stack is { Count: > 1 } && stack[^2] is { hasView: true } previous && previous.view!.Value is ModalUiScreen previousScreen)
        {
            _previousUiScreen = previousScreen;
            previousScreen.sceneObject.SetActive(true);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (modalUiScreen is not { CanUndo: true } screen)
            return;
        var x = MathF.Max(0f, (eventData.position.X - _startPosition.X) / ReferenceWidth);
        screen.Drag(x);
        _previousUiScreen?.Drag(x);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (modalUiScreen is not { CanUndo: true } screen)
            return;
        var movement = eventData.delta.X;
        var closes = movement != 0f ? movement > 0f : eventData.position.X / ReferenceWidth >= 0.5f;
        if (closes)
        {
            if (screen.LinkedEntity is { isEnabled: true, isDestroyed: false } entity)
                entity.isDestroyed = true;
        }
        else
        {
            screen.Resume(null);
            _previousUiScreen?.Suspend(null);
        }
        _previousUiScreen = null;
    }

    private float ReferenceWidth => contexts.config.game.ReferenceResolution.X;
}
