using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Tests.Ui.Events;

/// <summary>Writes the press, release, click and exit events it gets, with its object's name, into a journal.</summary>
internal sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public List<string> journal { get; init; } = [];

    public void OnPointerDown(PointerEventData eventData) => journal.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => journal.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => journal.Add($"{Name}:click");

    public void OnPointerExit(PointerEventData eventData) => journal.Add($"{Name}:exit");
}
