using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The system list at the end of the frame into which the game appends its after-event systems.</summary>
[App, Unique]
public sealed class AppSystemsAfterEventsBarrierComponent : IComponent
{
    public Feature Value = null!;
}
