using System.Collections.Immutable;
using Brickfall.Generators.Model;

namespace Brickfall.Generators.Catalogue;

/// <summary>A component as it sits in one context: its index there and everything its accessors are formed from.</summary>
internal sealed class ComponentModel
{
    public ComponentModel(
        string name,
        string className,
        string typeName,
        ImmutableArray<FieldDeclaration> fields,
        bool isUnique,
        string flagProperty,
        string? shortcut,
        EventModel? listenerOf)
    {
        Name = name;
        ClassName = className;
        TypeName = typeName;
        Fields = fields;
        IsUnique = isUnique;
        FlagProperty = flagProperty;
        Shortcut = shortcut;
        ListenerOf = listenerOf;
    }

    /// <summary>The component name without the "Component" suffix (<c>HighScore</c>).</summary>
    public string Name { get; }

    /// <summary>The simple class name; the index order compares these (<c>HighScoreComponent</c>).</summary>
    public string ClassName { get; }

    /// <summary>The fully qualified type name used in generated code.</summary>
    public string TypeName { get; }

    public ImmutableArray<FieldDeclaration> Fields { get; }

    public bool IsFlag => Fields.IsEmpty;

    public bool IsUnique { get; }

    /// <summary>The flag property (<c>isPause</c>, <c>areAllScenesPreloaded</c>); used for flags only.</summary>
    public string FlagProperty { get; }

    /// <summary>The name of a context-level property that returns the single field directly, if any.</summary>
    public string? Shortcut { get; }

    /// <summary>The event whose listeners this generated component holds, or none for a declared component.</summary>
    public EventModel? ListenerOf { get; }

    /// <summary>The interface shared by the entity types of every context of the component, or none.</summary>
    public string? EntityInterface { get; set; }

    public int Index { get; set; }
}
