using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A request for a selection haptic; destroyed at the end of the frame.</summary>
[App]
[Cleanup]
public sealed class TapticSelectionFeedbackComponent : IComponent
{
}
