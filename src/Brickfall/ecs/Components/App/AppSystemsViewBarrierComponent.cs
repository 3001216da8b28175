using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The system list before the modal, view and event systems into which the game appends its own systems.</summary>
[App, Unique]
public sealed class AppSystemsViewBarrierComponent : IComponent
{
    public Feature Value = null!;
}
