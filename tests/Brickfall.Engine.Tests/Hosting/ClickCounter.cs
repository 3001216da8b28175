using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Tests.Hosting;

/// <summary>Counts the clicks it receives and the frames it ran.</summary>
public sealed class ClickCounter : Behaviour, IPointerClickHandler
{
    public int clicks { get; private set; }

    public int frames { get; private set; }

    public void OnPointerClick(PointerEventData eventData) => clicks++;

    protected internal override void OnUpdate() => frames++;
}
