using Brickfall.Ecs;
using Brickfall.Services.Haptics;

namespace Brickfall;

/// <summary>A request for an impact haptic; destroyed at the end of the frame.</summary>
[App]
[Cleanup]
public sealed class TapticImpactFeedbackComponent : IComponent
{
    public ImpactFeedback Value;
}
