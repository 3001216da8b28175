/*
 * Turns Roslyn class symbols into value-comparable records for the generator. IsCandidate filters
 * by syntax alone; ReadComponent and ReadContext then ask the semantic model and return null for a
 * class that is abstract, lacks the required interface or base class, or is seen at a declaration
 * other than its first. A problem in a declaration does not stop the reading: it travels as a
 * DiagnosticInfo inside the returned record, and a shortcut or index key that breaks the rules is
 * dropped from it. The records hold plain values and no symbols or syntax nodes, which keeps them
 * comparable between runs.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Brickfall.Generators.Attributes;
using Brickfall.Generators.Model;
using Brickfall.Generators.Naming;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brickfall.Generators.Reading;

/// <summary>Reads component classes and context marker classes into plain declarations.</summary>
internal static class DeclarationReader
{
    /// <summary>
    /// Matched against ToDisplayString, so it must be the full name with its namespace and without
    /// a global:: prefix.
    /// </summary>
    public const string ComponentInterface = "Brickfall.Ecs.IComponent";

    /// <summary>
    /// Writes types so that they resolve from any namespace (global::System.Numerics.Vector3) and
    /// keeps the annotation of nullable references, so a string? field reads as "string?".
    /// </summary>
    private static readonly SymbolDisplayFormat _typeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>
    /// An interface or base class is named in a base list, so a declaration without one is dropped
    /// before any costlier semantic lookup.
    /// </summary>
    public static bool IsCandidate(SyntaxNode node) =>
        node is ClassDeclarationSyntax { BaseList: not null };

    public static ComponentDeclaration? ReadComponent(GeneratorSyntaxContext context, CancellationToken cancellationToken)
    {
        // A partial class can arrive once for each of its declarations; accepting only the first
        // keeps one component from being returned twice.
        if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol
            || symbol.IsAbstract
            || !IsFirstDeclaration(symbol, context.Node, cancellationToken)
            || !Implements(symbol, ComponentInterface))
        {
            return null;
        }
        return ReadComponent(symbol);
    }

    public static ContextDeclaration? ReadContext(GeneratorSyntaxContext context, CancellationToken cancellationToken)
    {
        if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol
            || symbol.IsAbstract
            || !IsFirstDeclaration(symbol, context.Node, cancellationToken)
            || !DerivesFrom(symbol, MarkerSources.ContextAttribute))
        {
            return null;
        }
        var diagnostics = ImmutableArray<DiagnosticInfo>.Empty;
        // FromAttributeClass returns its input unchanged when there is no "Attribute" suffix to
        // cut, or nothing in front of it. GameStateAttribute gives GameState and passes; GameState
        // gives itself and is reported, yet the context is still returned under that name.
        if (ContextNames.FromAttributeClass(symbol.Name) == symbol.Name)
        {
            diagnostics = diagnostics.Add(DiagnosticInfo.Create(
                GeneratorDiagnostics.ContextNameId,
                $"The context attribute class '{symbol.Name}' must be named after its context followed by 'Attribute'",
                symbol.Locations.FirstOrDefault()));
        }
        return new ContextDeclaration(ContextNames.FromAttributeClass(symbol.Name), new EquatableArray<DiagnosticInfo>(diagnostics));
    }

    private static ComponentDeclaration ReadComponent(INamedTypeSymbol symbol)
    {
        var contexts = ImmutableArray.CreateBuilder<string>();
        var events = ImmutableArray.CreateBuilder<EventDeclaration>();
        var diagnostics = ImmutableArray.CreateBuilder<DiagnosticInfo>();
        var isUnique = false;
        var flagPrefix = Names.DefaultFlagPrefix;
        var hasCleanup = false;
        var cleanupPriority = 0;
        string? shortcut = null;

        // GetAttributes returns the attributes written on the class itself, not those of its base
        // classes. They may come in any order, so rules that combine several of them are checked
        // after the loop.
        foreach (var attribute in symbol.GetAttributes())
        {
            var attributeClass = attribute.AttributeClass;
            if (attributeClass is null)
            {
                continue;
            }
            switch (attributeClass.ToDisplayString())
            {
                case MarkerSources.UniqueAttribute:
                    isUnique = true;
                    break;
                case MarkerSources.FlagPrefixAttribute:
                    // A missing or null argument keeps the prefix set before the loop.
                    flagPrefix = ConstructorArgument(attribute, 0) as string ?? flagPrefix;
                    break;
                case MarkerSources.EventAttribute:
                    // Roslyn hands over enum arguments as their underlying integers, hence the
                    // read as int before the cast: 1, 1, 5 becomes Self, Removed, priority 5. A
                    // missing argument counts as 0, which means Any, Added or priority 0.
                    events.Add(new EventDeclaration(
                        (EventTarget)(ConstructorArgument(attribute, 0) as int? ?? 0),
                        (EventKind)(ConstructorArgument(attribute, 1) as int? ?? 0),
                        ConstructorArgument(attribute, 2) as int? ?? 0));
                    break;
                case MarkerSources.CleanupAttribute:
                    hasCleanup = true;
                    cleanupPriority = ConstructorArgument(attribute, 0) as int? ?? 0;
                    break;
                case MarkerSources.ShortcutAttribute:
                    shortcut = ConstructorArgument(attribute, 0) as string;
                    break;
                default:
                    // Context markers are recognised by their base class rather than by name, so a
                    // newly declared context needs no change here. Contexts keep the order of the
                    // attributes.
                    if (DerivesFrom(attributeClass, MarkerSources.ContextAttribute) && !attributeClass.IsAbstract)
                    {
                        contexts.Add(ContextNames.FromAttributeClass(attributeClass.Name));
                    }
                    break;
            }
        }

        var location = symbol.Locations.FirstOrDefault();
        if (contexts.Count == 0)
        {
            diagnostics.Add(DiagnosticInfo.Create(
                GeneratorDiagnostics.NoContextId,
                $"The component '{symbol.Name}' names no context; mark it with the attribute of each context it belongs to",
                location));
        }

        var fields = ReadFields(symbol);
        // The shortcut is cleared once reported, so a non-null Shortcut in the result implies a
        // unique component with exactly one field.
        if (shortcut is not null && (!isUnique || fields.Length != 1))
        {
            diagnostics.Add(DiagnosticInfo.Create(
                GeneratorDiagnostics.ShortcutId,
                $"The shortcut '{shortcut}' of '{symbol.Name}' needs a unique component with exactly one field",
                location));
            shortcut = null;
        }
        var indexKeys = fields.Count(field => field.IsIndexKey);
        // Two keys fail in any case, and a single key fails when the component has two or more
        // contexts. All keys are then cleared, not just the surplus ones, so a reader of the
        // result finds either one valid key or none.
        if (indexKeys > 1 || (indexKeys == 1 && contexts.Count > 1))
        {
            diagnostics.Add(DiagnosticInfo.Create(
                GeneratorDiagnostics.IndexId,
                $"The component '{symbol.Name}' may key one primary entity index, in one context",
                location));
            fields = fields.Select(field => field with { IsIndexKey = false }).ToImmutableArray();
        }

        return new ComponentDeclaration(
            Names.ComponentName(symbol.Name),
            symbol.Name,
            symbol.ToDisplayString(_typeFormat),
            contexts.ToEquatableArray(),
            new EquatableArray<FieldDeclaration>(fields),
            isUnique,
            flagPrefix,
            events.ToEquatableArray(),
            hasCleanup,
            cleanupPriority,
            shortcut,
            diagnostics.ToEquatableArray());
    }

    private static ImmutableArray<FieldDeclaration> ReadFields(INamedTypeSymbol symbol)
    {
        var fields = ImmutableArray.CreateBuilder<FieldDeclaration>();
        // GetMembers covers the members declared in this class, including its other partial
        // declarations, but not inherited fields. Properties, constants, static and non-public
        // fields are passed over, so a class with only those counts as a flag.
        foreach (var member in symbol.GetMembers())
        {
            if (member is not IFieldSymbol { DeclaredAccessibility: Accessibility.Public, IsStatic: false, IsConst: false, IsImplicitlyDeclared: false } field)
            {
                continue;
            }
            var isIndexKey = false;
            var byIdentity = false;
            foreach (var attribute in field.GetAttributes())
            {
                if (attribute.AttributeClass?.ToDisplayString() != MarkerSources.PrimaryEntityIndexAttribute)
                {
                    continue;
                }
                isIndexKey = true;
                foreach (var named in attribute.NamedArguments)
                {
                    // ByIdentity is a named argument, so it is absent from the constructor
                    // arguments and stays false unless written out.
                    if (named.Key == "ByIdentity" && named.Value.Value is bool value)
                    {
                        byIdentity = value;
                    }
                }
            }
            fields.Add(new FieldDeclaration(field.Name, field.Type.ToDisplayString(_typeFormat), isIndexKey, byIdentity));
        }
        return fields.ToImmutable();
    }

    /// <summary>
    /// Returns null past the end of the arguments, which lets callers fall back with ??. It suits
    /// single values only, since TypedConstant.Value throws for an array argument.
    /// </summary>
    private static object? ConstructorArgument(AttributeData attribute, int position) =>
        position < attribute.ConstructorArguments.Length ? attribute.ConstructorArguments[position].Value : null;

    /// <summary>
    /// Compares nodes by reference, which works because the reference resolves to the node in the
    /// same syntax tree.
    /// </summary>
    private static bool IsFirstDeclaration(INamedTypeSymbol symbol, SyntaxNode node, CancellationToken cancellationToken) =>
        symbol.DeclaringSyntaxReferences.Length > 0
        && symbol.DeclaringSyntaxReferences[0].GetSyntax(cancellationToken) == node;

    /// <summary>
    /// AllInterfaces also holds interfaces inherited from base classes and other interfaces, so
    /// indirect implementation counts.
    /// </summary>
    private static bool Implements(INamedTypeSymbol symbol, string interfaceName)
    {
        foreach (var implemented in symbol.AllInterfaces)
        {
            if (implemented.ToDisplayString() == interfaceName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The walk starts at the base type, so the class called baseName does not match itself, while
    /// indirect descendants do.
    /// </summary>
    private static bool DerivesFrom(INamedTypeSymbol symbol, string baseName)
    {
        for (var type = symbol.BaseType; type is not null; type = type.BaseType)
        {
            if (type.ToDisplayString() == baseName)
            {
                return true;
            }
        }
        return false;
    }
}
