using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui;

/// <summary>The back button of a screen or popup: a click runs its listeners in the order they were added.</summary>
public sealed class ModalBackButton : Behaviour, IPointerClickHandler
{
    private readonly List<Action> _onClick = [];

    public void AddClickListener(Action onClick) => _onClick.Add(onClick);

    public void RemoveAllClickListeners() => _onClick.Clear();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled)
            return;
        for (var i = 0; i < _onClick.Count; i++)
            _onClick[i]();
    }
}
