using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On a scene entity: loading progress of the scene, 0 to 1.</summary>
[App]
[Event(EventTarget.Any)]
public sealed class ProgressComponent : IComponent
{
    public float Value;
}
