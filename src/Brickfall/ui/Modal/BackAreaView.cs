using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui.Modal;

/// <summary>
/// A transparent strip in a screen: dragging it to the right pulls the screen away and the previous screen back in;
/// the release closes the screen or snaps both back.
/// </summary>
public sealed class BackAreaView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private ModalUiScreen? _modalUiScreen;
    private Vector2 _startPosition;
    private ModalUiScreen? _previousUiScreen;
    private Canvas? _canvas;

    private Contexts contexts => modalUiScreen?.UiScreen.contexts ?? Contexts.sharedInstance;

    private ModalUiScreen? modalUiScreen => _modalUiScreen ??= SceneObject.Parent?.GetBehaviourInParent<ModalUiScreen>();

    protected override void OnCreated()
    {
        if (GetBehaviour<Image>() is { } image)
            image.Color = image.Color.WithAlpha(0f);
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.Position);

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => EndDrag(eventData.Position, eventData.Delta);

    /// <summary>The drag began at <paramref name="position"/>: the previous screen, if any, comes out to follow it.</summary>
    public void BeginDrag(Vector2 position)
    {
        _startPosition = position;
        _previousUiScreen = null;
        if (modalUiScreen is not { CanUndo: true })
            return;
        var stack = contexts.app.GetEntityWithModalStack(ModalCategory.Screen)?.modalStack!.Value;
        if (stack is { Count: > 1 } && stack[^2] is { hasView: true } previous && previous.view!.Value is ModalUiScreen previousScreen)
        {
            _previousUiScreen = previousScreen;
            previousScreen.SceneObject.SetActive(true);
        }
    }

    /// <summary>The pointer moved to <paramref name="position"/>: both screens follow its way to the right.</summary>
    public void DragTo(Vector2 position)
    {
        if (modalUiScreen is not { CanUndo: true } screen)
            return;
        var x = MathF.Max(0f, ToCanvasUnits(position.X - _startPosition.X) / ReferenceWidth);
        screen.Drag(x);
        _previousUiScreen?.Drag(x);
    }

    /// <summary>
    /// The pointer let go at <paramref name="position"/> after its last <paramref name="movement"/>: a last move to
    /// the right closes the screen, one to the left snaps back; without one, the release point decides.
    /// </summary>
    public void EndDrag(Vector2 position, Vector2 movement)
    {
        if (modalUiScreen is not { CanUndo: true } screen)
            return;
        var closes = movement.X != 0f ? movement.X > 0f : ToCanvasUnits(position.X) / ReferenceWidth >= 0.5f;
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

    // Pointer positions are screen pixels while the reference width is in canvas units: the canvas's scale turns
    // one into the other, so a drag across the whole screen is a whole width on any window.
    private float ToCanvasUnits(float pixels)
    {
        _canvas ??= SceneObject.GetBehaviourInParent<Canvas>();
        var scale = _canvas?.ScaleFactor ?? 1f;
        return scale > 0f && float.IsFinite(scale) ? pixels / scale : pixels;
    }
}
