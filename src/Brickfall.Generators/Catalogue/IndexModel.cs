using Brickfall.Generators.Model;

namespace Brickfall.Generators.Catalogue;

/// <summary>A primary entity index: named after its component, keyed by one of its fields.</summary>
internal sealed class IndexModel
{
    public IndexModel(string contextName, ComponentModel component, FieldDeclaration key)
    {
        ContextName = contextName;
        Component = component;
        Key = key;
    }

    public string Name => Component.Name;

    public string ContextName { get; }

    public ComponentModel Component { get; }

    public FieldDeclaration Key { get; }
}
