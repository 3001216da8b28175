using System.Collections.Immutable;

namespace Brickfall.Generators.Catalogue;

/// <summary>A component that belongs to several contexts, and the interface their entity types share for it.</summary>
internal sealed class SharedComponentModel
{
    public SharedComponentModel(string interfaceName, ComponentModel component, ImmutableArray<string> contextNames)
    {
        InterfaceName = interfaceName;
        Component = component;
        ContextNames = contextNames;
    }

    public string InterfaceName { get; }

    /// <summary>The component as it sits in the first of its contexts (its accessors are the same in all).</summary>
    public ComponentModel Component { get; }

    public ImmutableArray<string> ContextNames { get; }
}
