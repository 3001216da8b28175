/*
 * Turns the events of all followed groups into text lines in one shared list, so that order can be
 * compared across groups as well as within one. A line holds the label, a sign (+ added, -
 * removed, ~ updated), the component name and its value, such as "health~ Health 1>2".
 */
namespace Brickfall.Ecs.Tests.Fixture;

/// <summary>Records group events as short lines ("health+ Entity_0") so that tests can compare their order.</summary>
public sealed class EventLog
{
    public List<string> Lines { get; } = [];

    public void Follow(IGroup<TestEntity> group, string label)
    {
        // The line is built while the event is raised, so later reuse of a pooled component cannot
        // change what was recorded.
        group.OnEntityAdded += (_, entity, index, component) => Lines.Add($"{label}+ {TestEntity.componentNames[index]} {Describe(component)}");
        group.OnEntityRemoved += (_, entity, index, component) => Lines.Add($"{label}- {TestEntity.componentNames[index]} {Describe(component)}");
        group.OnEntityUpdated += (_, entity, index, previous, current) =>
            Lines.Add($"{label}~ {TestEntity.componentNames[index]} {Describe(previous)}>{Describe(current)}");
    }

    /// <summary>
    /// Components other than health and name give "*", and the invariant culture keeps numbers the
    /// same on every machine.
    /// </summary>
    private static string Describe(IComponent component) => component switch
    {
        HealthComponent health => health.value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        NameComponent name => name.value,
        _ => "*",
    };
}
