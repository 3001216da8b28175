/*
 * Holds the outcome of one generator run and offers lookups that tests can compare with plain
 * strings and numbers. Type finds a symbol in the compiled output, and Index and Signature build
 * on it; Source reads the generated text from the driver instead.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Brickfall.Generators.Tests;

/// <summary>What one generator run produced: the driver, the compilation with the generated sources and the generator's diagnostics.</summary>
internal sealed record GeneratorRun(GeneratorDriver Driver, Compilation Output, ImmutableArray<Diagnostic> GeneratorDiagnostics)
{
    /// <summary>
    /// Covers input and generated code alike; hidden and informational diagnostics are left out.
    /// </summary>
    public ImmutableArray<Diagnostic> CompilationProblems => Output.GetDiagnostics()
        .Where(diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning)
        .ToImmutableArray();

    /// <summary>
    /// Finds hand-written types as well as generated ones, provided they are in the Brickfall
    /// namespace.
    /// </summary>
    public INamedTypeSymbol Type(string name) =>
        Output.GetTypeByMetadataName("Brickfall." + name) ?? throw new InvalidOperationException($"No type Brickfall.{name} was generated");

    /// <summary>
    /// Reads the value of an int constant without running the code, for a component name or for
    /// "TotalComponents".
    /// </summary>
    public int Index(string context, string component) =>
        (int)Type(context + "ComponentsLookup").GetMembers(component).OfType<IFieldSymbol>().Single().ConstantValue!;

    /// <summary>
    /// Matches the end of the path because the driver puts folders before the hint name; the ending
    /// must fit exactly one file.
    /// </summary>
    public string Source(string hintNameEnd) =>
        Driver.GetRunResult().GeneratedTrees.Single(tree => tree.FilePath.EndsWith(hintNameEnd, StringComparison.Ordinal)).ToString();

    /// <summary>The method's signature as the compiler prints it, e.g. <c>OnAnyScore(Brickfall.AppEntity, int)</c>.</summary>
    public string Signature(string type, string method) =>
        Type(type).GetMembers(method).OfType<IMethodSymbol>().Single()
            .ToDisplayString(_signatureFormat);

    private static readonly SymbolDisplayFormat _signatureFormat = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameOnly,
        genericsOptions: SymbolDisplayGenericsOptions.IncludeTypeParameters,
        memberOptions: SymbolDisplayMemberOptions.IncludeParameters,
        parameterOptions: SymbolDisplayParameterOptions.IncludeType | SymbolDisplayParameterOptions.IncludeName,
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.UseSpecialTypes | SymbolDisplayMiscellaneousOptions.EscapeKeywordIdentifiers);
}
