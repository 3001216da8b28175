/*
 * Keeps the consent state as a single App value, without change events.
 */
using Brickfall.Ecs;
using Brickfall.Services.Consent;

namespace Brickfall;

/// <summary>The consent state; persisted.</summary>
[App, Unique]
public sealed class GdprComponent : IComponent
{
    public GdprConsent Value;
}
