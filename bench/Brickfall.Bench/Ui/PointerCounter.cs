/*
 * Keeps one running total over five kinds of pointer event, never resetting it or telling the
 * kinds apart; UiBenchmark puts one on each row and sums the totals after the last frame.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Bench.Ui;

/// <summary>Counts the pointer events it receives, so routing has real handlers to find.</summary>
internal sealed class PointerCounter : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IDragHandler
{
    public int events { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => events++;

    public void OnPointerUp(PointerEventData eventData) => events++;

    public void OnPointerClick(PointerEventData eventData) => events++;

    public void OnPointerExit(PointerEventData eventData) => events++;

    public void OnDrag(PointerEventData eventData) => events++;
}
