using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The date and time (UTC) at which the current play session started.</summary>
[App, Unique]
public sealed class SessionStartComponent : IComponent
{
    public DateTime Value;
}
