using Brickfall.Audio.Beat;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A beat-pattern counter driven by the audio clock.</summary>
[Audio]
public sealed class PatternCounterComponent : IComponent
{
    public PatternCounter value = null!;
}
