using Brickfall.Ecs;
using Brickfall.Ui.Modal;

namespace Brickfall;

/// <summary>One entity per modal category: the stack of modal view entities of that category, last element on top.</summary>
[App]
[Event(EventTarget.Any)]
public sealed class ModalStackComponent : IComponent
{
    [PrimaryEntityIndex]
    public ModalCategory Category;
    public List<GameEntity> Value = null!;
}
