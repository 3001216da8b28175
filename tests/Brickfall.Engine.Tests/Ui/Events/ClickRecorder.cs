using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Tests.Ui.Events;

/// <summary>Handles clicks only, writing them into a journal.</summary>
internal sealed class ClickRecorder : Behaviour, IPointerClickHandler
{
    public List<string> journal { get; init; } = [];

    public void OnPointerClick(PointerEventData eventData) => journal.Add($"{Name}:click");
}
