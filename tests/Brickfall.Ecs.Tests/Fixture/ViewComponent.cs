/*
 * Gives tests a component whose value is a reference, possibly null.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class ViewComponent : IComponent
{
    public object? value;
}
