using Brickfall.Ecs;
using Brickfall.Ui.Modal;

namespace Brickfall;

/// <summary>On a modal view entity: the last command for its view.</summary>
[Game]
public sealed class ModalStateComponent : IComponent
{
    public ModalState Value;
}
