/*
 * Defines a flag component: it has no data, so only its presence counts.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class DestroyedComponent : IComponent
{
}
