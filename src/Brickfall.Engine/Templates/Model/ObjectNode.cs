namespace Brickfall.Engine.Templates.Model;

/// <summary>
/// An object as parsed from a file: its properties, components and children; or, when <see cref="Template"/>
/// is set, an instance of another template with overrides and extra children.
/// </summary>
internal sealed class ObjectNode(string file, int line, int column)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public ObjectProperties Properties { get; } = new();

    public List<ComponentNode> Components { get; } = [];

    public List<ObjectNode> Children { get; } = [];

    public Template? Template { get; set; }

    public List<OverrideNode> Overrides { get; } = [];

    /// <summary>The name the built object has.</summary>
    public string EffectiveName => Properties.Name ?? Template?.root.EffectiveName ?? "";

    /// <summary>The components the built object has, in order; an instance has those of its template's root.</summary>
    public IReadOnlyList<ComponentNode> EffectiveComponents => Template?.root.EffectiveComponents ?? Components;

    /// <summary>The children the built object has, in order: an instance's template children, then its own.</summary>
    public void CollectEffectiveChildren(List<ObjectNode> into)
    {
        Template?.root.CollectEffectiveChildren(into);
        into.AddRange(Children);
    }
}
