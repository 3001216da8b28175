using System.Collections.Immutable;

namespace Brickfall.Generators.Catalogue;

/// <summary>A context with its components in index order and its event and cleanup systems in run order.</summary>
internal sealed class ContextModel
{
    public ContextModel(
        string name,
        ImmutableArray<ComponentModel> components,
        ImmutableArray<EventModel> events,
        ImmutableArray<ComponentModel> cleanups)
    {
        Name = name;
        Components = components;
        Events = events;
        Cleanups = cleanups;
    }

    public string Name { get; }

    public ImmutableArray<ComponentModel> Components { get; }

    public ImmutableArray<EventModel> Events { get; }

    /// <summary>The components whose entities the context's cleanup systems destroy, in run order.</summary>
    public ImmutableArray<ComponentModel> Cleanups { get; }
}
