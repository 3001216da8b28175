/*
 * Defines a component that carries one string, which does not start as null.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class NameComponent : IComponent
{
    public string value = "";
}
