using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Development.Showcase;

/// <summary>Opens the link of its label that was clicked: the link's id is the URL.</summary>
public sealed class ShowcaseLink : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (GetBehaviour<Label>() is { } label && label.TryGetLinkAt(eventData.Position, out var link))
            Runtime.Platform.UrlOpener.Open(link.Id);
    }
}
