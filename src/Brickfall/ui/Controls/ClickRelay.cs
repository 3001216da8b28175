using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui.Controls;

/// <summary>Passes a click on its object to parameterless subscribers, in the order they subscribed.</summary>
public sealed class ClickRelay : Behaviour, IPointerClickHandler
{
    private readonly List<Action> _onClicked = [];

    /// <summary>Where the last click was, in screen pixels (origin bottom left).</summary>
    public Vector2 ClickPosition { get; private set; }

    public event Action OnClicked
    {
        add => _onClicked.Add(value);
        remove => _onClicked.Remove(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ClickPosition = eventData.Position;
        var subscribers = _onClicked.ToArray();
        foreach (var subscriber in subscribers)
            subscriber();
    }
}
