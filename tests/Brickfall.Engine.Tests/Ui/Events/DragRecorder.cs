using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Tests.Ui.Events;

/// <summary>Writes drag events with the pointer's position (begin, end) or movement (step) into a journal.</summary>
internal sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> journal { get; init; } = [];

    public void OnBeginDrag(PointerEventData eventData) => journal.Add($"{Name}:begin {eventData.Position.X},{eventData.Position.Y}");

    public void OnDrag(PointerEventData eventData) => journal.Add($"{Name}:drag {eventData.Delta.X},{eventData.Delta.Y}");

    public void OnEndDrag(PointerEventData eventData) => journal.Add($"{Name}:end {eventData.Position.X},{eventData.Position.Y}");
}
