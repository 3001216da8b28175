using Brickfall.Ecs;

namespace Brickfall;

/// <summary>An off-beat occurred in this frame; destroyed at the end of the frame.</summary>
[Audio, Unique]
[Event(EventTarget.Any)]
[Cleanup]
public sealed class OffBeatComponent : IComponent
{
}
