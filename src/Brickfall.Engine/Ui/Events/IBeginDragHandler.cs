namespace Brickfall.Engine.Ui.Events;

/// <summary>Implemented by a behaviour that wants to know: the pointer that went down on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
