using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Set once the consent state is settled; true unless the user opted out. Gates the outside services' start-up.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class ContinueWithGdprConsentComponent : IComponent
{
    public bool Value;
}
