/*
 * Declares the component types that the fixture's entity uses: a flag without data and three
 * components with one public field each.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class DestroyedComponent : IComponent
{
}

public sealed class HealthComponent : IComponent
{
    public int value;
}

public sealed class NameComponent : IComponent
{
    public string value = "";
}

public sealed class ViewComponent : IComponent
{
    public object? value;
}
