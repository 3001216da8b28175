namespace Brickfall.Engine.Templates.Model;

/// <summary>
/// An object as parsed from a file: its properties, components and children; or, when <see cref="template"/>
/// is set, an instance of another template with overrides and extra children.
/// </summary>
internal sealed class ObjectNode(string file, int line, int column)
{
    public string file { get; } = file;

    public int line { get; } = line;

    public int column { get; } = column;

    public ObjectProperties properties { get; } = new();

    public List<ComponentNode> components { get; } = [];

    public List<ObjectNode> children { get; } = [];

    public Template? template { get; set; }

    public List<OverrideNode> overrides { get; } = [];

    /// <summary>The name the built object has.</summary>
    public string effectiveName => properties.name ?? template?.root.effectiveName ?? "";

    /// <summary>The components the built object has, in order; an instance has those of its template's root.</summary>
    public IReadOnlyList<ComponentNode> effectiveComponents => template?.root.effectiveComponents ?? components;

    /// <summary>The children the built object has, in order: an instance's template children, then its own.</summary>
    public void CollectEffectiveChildren(List<ObjectNode> into)
    {
        template?.root.CollectEffectiveChildren(into);
        into.AddRange(children);
    }
}
