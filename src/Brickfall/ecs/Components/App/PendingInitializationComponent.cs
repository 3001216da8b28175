using Brickfall.Ecs;

namespace Brickfall;

/// <summary>One entity per service that has not finished initialising; the value is the service itself.</summary>
[App]
public sealed class PendingInitializationComponent : IComponent
{
    [PrimaryEntityIndex(ByIdentity = true)]
    public object Value = null!;
}
