/*
 * Connects the generator to the compiler. Two syntax pipelines read the component and context
 * declarations, and their collected results meet in one output step. That step builds a catalogue,
 * reports its diagnostics and adds the files that the emitters form from it. The emitters see only
 * the catalogue's models and return text, so the compiler's output object is touched in this class
 * alone.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using Brickfall.Generators.Attributes;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Emitting;
using Brickfall.Generators.Model;
using Brickfall.Generators.Reading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Brickfall.Generators;

/// <summary>
/// Forms the typed per-context entity API from the component declarations: lookups, matchers, entity and
/// context accessors, listener components and event systems, cleanup systems, their lists and <c>Contexts</c>.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class EntityApiGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Sources registered here join the compilation before the syntax pipelines run, so user
        // declarations can refer to them and the readers can resolve them.
        context.RegisterPostInitializationOutput(static output =>
        {
            foreach (var (hintName, source) in MarkerSources.All)
            {
                output.AddSource(hintName, SourceText.From(source, System.Text.Encoding.UTF8));
            }
        });

        // The predicate sees each syntax node and has to be cheap; the reader runs only on nodes
        // that pass, and its null results are dropped. Roslyn compares results by equality to
        // decide whether later steps can be skipped, so the declarations should carry values and
        // not symbols or syntax nodes.
        var components = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => DeclarationReader.IsCandidate(node),
                static (syntax, cancellationToken) => DeclarationReader.ReadComponent(syntax, cancellationToken))
            .Where(static declaration => declaration is not null)
            .Select(static (declaration, _) => declaration!)
            .Collect();

        // Uses the same candidate test as the components; the reader alone decides which
        // declarations are contexts.
        var contexts = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => DeclarationReader.IsCandidate(node),
                static (syntax, cancellationToken) => DeclarationReader.ReadContext(syntax, cancellationToken))
            .Where(static declaration => declaration is not null)
            .Select(static (declaration, _) => declaration!)
            .Collect();

        // Both lists are collected whole, so a change to one declaration runs Emit again for all
        // contexts.
        context.RegisterSourceOutput(contexts.Combine(components), static (output, input) => Emit(output, input.Left, input.Right));
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<ContextDeclaration> contexts, ImmutableArray<ComponentDeclaration> components)
    {
        var catalogue = CatalogueBuilder.Build(contexts, components);
        // Diagnostics go out before the check for contexts, so errors are reported even when
        // nothing can be generated.
        foreach (var diagnostic in catalogue.Diagnostics)
        {
            output.ReportDiagnostic(Diagnostic.Create(
                GeneratorDiagnostics.Descriptor(diagnostic.Id),
                diagnostic.ToLocation(),
                diagnostic.Message));
        }
        if (catalogue.Contexts.IsEmpty)
        {
            return;
        }
        foreach (var file in Files(catalogue))
        {
            output.AddSource(file.HintName, SourceText.From(file.Source, System.Text.Encoding.UTF8));
        }
    }

    /// <summary>
    /// Yields files lazily in a fixed order. Hint names must be unique within the generator, as
    /// AddSource throws on a repeated one; the emitters shown put the context name in front for
    /// that reason.
    /// </summary>
    internal static IEnumerable<GeneratedFile> Files(CatalogueModel catalogue)
    {
        foreach (var context in catalogue.Contexts)
        {
            yield return LookupEmitter.Emit(context);
            yield return MatcherEmitter.Emit(context);
            foreach (var file in EntityEmitter.Emit(context))
            {
                yield return file;
            }
            foreach (var file in ContextEmitter.Emit(context))
            {
                yield return file;
            }
            foreach (var file in EventEmitter.Emit(context))
            {
                yield return file;
            }
            foreach (var file in CleanupEmitter.Emit(context))
            {
                yield return file;
            }
        }
        // Shared interfaces come after the context loop because each belongs to several contexts,
        // and writing them inside it would repeat their hint names.
        foreach (var shared in catalogue.SharedComponents)
        {
            yield return EntityEmitter.EmitInterface(shared);
        }
        foreach (var file in ContextsEmitter.Emit(catalogue))
        {
            yield return file;
        }
    }
}
