namespace Brickfall.Services.Sdk;

/// <summary>A message received from the push-messaging service.</summary>
public sealed class PushMessage
{
}
