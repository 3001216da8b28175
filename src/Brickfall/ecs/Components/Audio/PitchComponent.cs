using Brickfall.Ecs;

namespace Brickfall;

/// <summary>On an audio request: the source's pitch for it.</summary>
[Audio]
public sealed class PitchComponent : IComponent
{
    public float Value;
}
