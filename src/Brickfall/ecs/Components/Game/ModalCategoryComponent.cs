using Brickfall.Ecs;
using Brickfall.Ui.Modal;

namespace Brickfall;

/// <summary>On a modal view entity: the stack it belongs to.</summary>
[Game]
public sealed class ModalCategoryComponent : IComponent
{
    public ModalCategory Value;
}
