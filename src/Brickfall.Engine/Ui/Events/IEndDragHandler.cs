namespace Brickfall.Engine.Ui.Events;

/// <summary>Implemented by a behaviour that wants to know: the dragging pointer went up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
