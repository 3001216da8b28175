using Brickfall.Ecs;
using Brickfall.Services.Haptics;

namespace Brickfall;

/// <summary>A request for a notification haptic; destroyed at the end of the frame.</summary>
[App]
[Cleanup]
public sealed class TapticNotificationFeedbackComponent : IComponent
{
    public NotificationFeedback Value;
}
