namespace Brickfall.Engine.Ui.Events;

/// <summary>Implemented by a behaviour that wants to know: the held pointer left this object after going down on it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
