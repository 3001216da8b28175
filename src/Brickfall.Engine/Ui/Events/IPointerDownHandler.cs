namespace Brickfall.Engine.Ui.Events;

/// <summary>Implemented by a behaviour that wants to know: the pointer went down on this object (or on one below it that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
