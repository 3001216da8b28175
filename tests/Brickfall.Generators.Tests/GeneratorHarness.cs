/*
 * Builds an in-memory compilation from source strings, runs EntityApiGenerator over it and hands
 * back a GeneratorRun. The string overload of Run creates the compilation and passes it to the
 * other overload; a test that needs to edit the compilation between runs calls the two steps
 * itself.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brickfall.Generators.Tests;

/// <summary>Runs the generator over small sources and compiles what it wrote against the runtime.</summary>
internal static class GeneratorHarness
{
    /// <summary>
    /// Declares the App and Game contexts that test sources use as attributes; it is added to every
    /// compilation, so a test must not declare them again.
    /// </summary>
    public const string Contexts = """
        namespace Brickfall;

        public sealed class AppAttribute : ContextAttribute { public AppAttribute() : base("App") { } }
        public sealed class GameAttribute : ContextAttribute { public GameAttribute() : base("Game") { } }
        """;

    /// <summary>
    /// Shared by the input trees and the driver, so that generated code is parsed with the same
    /// language version as the sources.
    /// </summary>
    private static readonly CSharpParseOptions _parseOptions = new(LanguageVersion.Latest);

    /// <summary>
    /// The runtime lists the assemblies it can load in one string joined by the path separator.
    /// Referencing them all, plus the assembly that holds Entity, lets the generated code resolve
    /// its types without a build on disk.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> _references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
        .Append(MetadataReference.CreateFromFile(typeof(Brickfall.Ecs.Entity).Assembly.Location))
        .ToImmutableArray();

    public static GeneratorRun Run(params string[] sources) => Run(CreateCompilation(sources));

    public static CSharpCompilation CreateCompilation(params string[] sources) =>
        CSharpCompilation.Create(
            "Generated",
            sources.Prepend(Contexts).Select(source => CSharpSyntaxTree.ParseText(source, _parseOptions)),
            _references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    public static GeneratorRun Run(CSharpCompilation compilation)
    {
        // No output kind is disabled, and step tracking is on because the caching test reads the
        // tracked output steps.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            new[] { new EntityApiGenerator().AsSourceGenerator() },
            parseOptions: _parseOptions,
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // Drivers are immutable, so the returned one must be kept: it holds the results and the
        // cache.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var generatorDiagnostics);
        return new GeneratorRun(driver, output, generatorDiagnostics);
    }
}
