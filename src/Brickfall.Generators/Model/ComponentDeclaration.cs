namespace Brickfall.Generators.Model;

/// <summary>
/// A component class as declared: its name without the "Component" suffix, the contexts it belongs to,
/// its public fields in declaration order and the markers that select the generated API.
/// </summary>
internal sealed record ComponentDeclaration(
    string Name,
    string ClassName,
    string TypeName,
    EquatableArray<string> Contexts,
    EquatableArray<FieldDeclaration> Fields,
    bool IsUnique,
    string FlagPrefix,
    EquatableArray<EventDeclaration> Events,
    bool HasCleanup,
    int CleanupPriority,
    string? Shortcut,
    EquatableArray<DiagnosticInfo> Diagnostics)
{
    public bool IsFlag => Fields.Count == 0;
}
