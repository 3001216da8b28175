using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Seconds left on a countdown; lowered every frame and removed once below 0.</summary>
[Game]
public sealed class TimerComponent : IComponent
{
    public float Value;
}
