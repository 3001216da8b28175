using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The push-messaging registration token.</summary>
[App, Unique]
public sealed class FirebaseMessagingTokenComponent : IComponent
{
    public string Value = null!;
}
