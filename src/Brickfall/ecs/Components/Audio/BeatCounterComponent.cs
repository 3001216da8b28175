using Brickfall.Audio.Beat;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A beat counter driven by the audio clock.</summary>
[Audio]
public sealed class BeatCounterComponent : IComponent
{
    public BeatCounter value = null!;
}
