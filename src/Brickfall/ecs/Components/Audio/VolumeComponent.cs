using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On an audio request: its volume scale.</summary>
[Audio]
public sealed class VolumeComponent : IComponent
{
    public float Value;
}
