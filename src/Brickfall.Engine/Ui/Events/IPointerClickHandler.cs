namespace Brickfall.Engine.Ui.Events;

/// <summary>Implemented by a behaviour that wants to know: the pointer went down and up on this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
