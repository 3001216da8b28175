using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A beat pattern step came due in this frame; destroyed at the end of the frame.</summary>
[Audio, Unique]
[Event(EventTarget.Any)]
[Cleanup]
public sealed class BeatPatternComponent : IComponent
{
}
