using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Engine.Templates.Model;

/// <summary>A component as parsed: its type and the field values written on it, in authored order.</summary>
internal sealed class ComponentNode([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, int line, int column)
{
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    public Type Type { get; } = type;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public List<FieldAssignment> Fields { get; } = [];
}
