/*
 * Defines a component that carries one integer, 0 until it is set.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class HealthComponent : IComponent
{
    public int value;
}
