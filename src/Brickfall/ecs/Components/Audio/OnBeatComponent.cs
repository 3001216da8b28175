using Brickfall.Ecs;

namespace Brickfall;

/// <summary>An on-beat occurred in this frame; destroyed at the end of the frame.</summary>
[Audio, Unique]
[Event(EventTarget.Any)]
[Cleanup]
public sealed class OnBeatComponent : IComponent
{
}
