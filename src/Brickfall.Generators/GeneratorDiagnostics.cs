/*
 * Maps the ids that catalogue diagnostics carry to Roslyn descriptors. The descriptors are created
 * once as static fields, and the generator looks them up by id when it reports.
 */
using Microsoft.CodeAnalysis;

namespace Brickfall.Generators;

/// <summary>The errors the generator reports on component and context declarations.</summary>
internal static class GeneratorDiagnostics
{
    public const string NoContextId = "BF0001";
    public const string ShortcutId = "BF0002";
    public const string IndexId = "BF0003";
    public const string ContextNameId = "BF0004";

    private const string Category = "Brickfall.Entities";

    /// <summary>
    /// An id that matches none of the first three arms gets the context name descriptor, so a new
    /// id needs an arm of its own or it is reported as BF0004.
    /// </summary>
    public static DiagnosticDescriptor Descriptor(string id) => id switch
    {
        NoContextId => _noContext,
        ShortcutId => _shortcut,
        IndexId => _index,
        _ => _contextName,
    };

    private static readonly DiagnosticDescriptor _noContext = Create(NoContextId, "A component names no context");
    private static readonly DiagnosticDescriptor _shortcut = Create(ShortcutId, "A shortcut needs a unique component with one field");
    private static readonly DiagnosticDescriptor _index = Create(IndexId, "A primary entity index needs one key field in one context");
    private static readonly DiagnosticDescriptor _contextName = Create(ContextNameId, "A context attribute is named after its context");

    /// <summary>
    /// The title is fixed per id, while the "{0}" format lets the whole message come from the
    /// diagnostic being reported.
    /// </summary>
    private static DiagnosticDescriptor Create(string id, string title) =>
        new(id, title, "{0}", Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
