using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The user falls under the consent rules.</summary>
[App, Unique]
public sealed class UserAffectedByGdprComponent : IComponent
{
}
