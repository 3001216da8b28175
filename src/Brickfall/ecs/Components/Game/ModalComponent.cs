using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks a modal view entity.</summary>
[Game]
public sealed class ModalComponent : IComponent
{
}
