/*
 * Carries what CatalogueBuilder.Build worked out to the code that writes the source, as read-only
 * properties set once in the constructor.
 */
using System.Collections.Immutable;
using Brickfall.Generators.Model;

namespace Brickfall.Generators.Catalogue;

/// <summary>Everything the generated API is written from: every context, the shared components and the entity indices.</summary>
internal sealed class CatalogueModel
{
    public CatalogueModel(
        ImmutableArray<ContextModel> contexts,
        ImmutableArray<SharedComponentModel> sharedComponents,
        ImmutableArray<IndexModel> indices,
        ImmutableArray<DiagnosticInfo> diagnostics)
    {
        Contexts = contexts;
        SharedComponents = sharedComponents;
        Indices = indices;
        Diagnostics = diagnostics;
    }

    /// <summary>
    /// The builder supplies these in ordinal name order, which the emitted members follow.
    /// </summary>
    public ImmutableArray<ContextModel> Contexts { get; }

    /// <summary>
    /// Holds the components that have models in at least two contexts.
    /// </summary>
    public ImmutableArray<SharedComponentModel> SharedComponents { get; }

    public ImmutableArray<IndexModel> Indices { get; }

    public ImmutableArray<DiagnosticInfo> Diagnostics { get; }
}
