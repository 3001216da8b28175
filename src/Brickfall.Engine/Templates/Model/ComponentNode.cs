namespace Brickfall.Engine.Templates.Model;

/// <summary>A component as parsed: its type and the field values written on it, in authored order.</summary>
internal sealed class ComponentNode(Type type, int line, int column)
{
    public Type type { get; } = type;

    public int line { get; } = line;

    public int column { get; } = column;

    public List<FieldAssignment> fields { get; } = [];
}
