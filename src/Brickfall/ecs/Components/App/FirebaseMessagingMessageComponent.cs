using Brickfall.Ecs;
using Brickfall.Services.Sdk;

namespace Brickfall;

/// <summary>A received push message; destroyed at the end of the frame.</summary>
[App]
[Cleanup(priority: -1)]
public sealed class FirebaseMessagingMessageComponent : IComponent
{
    public PushMessage Value = null!;
}
