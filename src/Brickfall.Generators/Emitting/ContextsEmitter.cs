/*
 * Generates the source text of two classes from the catalogue: the holder that creates all
 * contexts and registers their entity indices, and extension methods that look entities up by key.
 * The two outputs depend on each other. A lookup finds its index by the constant written into
 * Contexts and casts it to the type constructed there, so names and key types must be formed alike
 * in both methods. Members follow the catalogue's order, and both files are produced even when
 * there are no indices.
 */
using System.Collections.Generic;
using System.Linq;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Writes <c>Contexts</c>, the holder of every context and of the primary entity indices, and <c>ContextsExtensions</c>.</summary>
internal static class ContextsEmitter
{
    /// <summary>
    /// As an iterator, this builds each file only when the caller enumerates to it.
    /// </summary>
    public static IEnumerable<GeneratedFile> Emit(CatalogueModel catalogue)
    {
        yield return EmitContexts(catalogue);
        yield return EmitExtensions(catalogue);
    }

    private static GeneratedFile EmitContexts(CatalogueModel catalogue)
    {
        var writer = CodeWriter.ForFile();
        writer.Line("/// <summary>The one holder of every context and of the primary entity indices.</summary>");
        writer.Open($"public sealed partial class Contexts : {Ecs.IContexts}");
        foreach (var index in catalogue.Indices)
        {
            // An index named HighScore becomes a constant HighScore with the value "HighScore",
            // used both to register the index and to find it again.
            writer.Line($"public const string {index.Name} = \"{index.Name}\";");
        }
        if (!catalogue.Indices.IsEmpty)
        {
            writer.Line();
        }
        writer.Line("private static Contexts? _sharedInstance;");
        writer.Line();
        writer.Line("public Contexts()");
        // The constructor's braces and indentation are written by hand here, so the lines of its
        // body carry their own four spaces.
        writer.Line("{");
        foreach (var context in catalogue.Contexts)
        {
            writer.Line($"    {ContextNames.ContextsProperty(context.Name)} = new {ContextNames.Context(context.Name)}();");
        }
        // Written after the assignments above, because the array copies the context references
        // from those properties.
        writer.Line($"    allContexts = new {Ecs.IContext}[] {{ {string.Join(", ", catalogue.Contexts.Select(context => ContextNames.ContextsProperty(context.Name)))} }};");
        // The generated call has to follow the assignments, since registering an index calls
        // methods on the context properties.
        writer.Line("    InitializeEntityIndices();");
        writer.Line("}");
        writer.Line();
        writer.Line("/// <summary>The process's contexts, created on first read.</summary>");
        writer.Line("public static Contexts sharedInstance => _sharedInstance ??= new Contexts();");
        foreach (var context in catalogue.Contexts)
        {
            writer.Line();
            writer.Line($"public {ContextNames.Context(context.Name)} {ContextNames.ContextsProperty(context.Name)} {{ get; }}");
        }
        writer.Line();
        writer.Line($"public {Ecs.IContext}[] allContexts {{ get; }}");
        writer.Line();
        writer.Line("/// <summary>");
        writer.Line("/// Resets every context of the shared instance and drops it, so that the next read of");
        writer.Line("/// <see cref=\"sharedInstance\"/> builds fresh contexts: the end of a run.");
        writer.Line("/// </summary>");
        writer.Open("internal static void ResetSharedInstance()");
        // The generated method clears the field before resetting anything, so a read of
        // sharedInstance during a Reset builds a new holder and does not return the one being torn
        // down. If no instance was ever created, it returns without creating one.
        writer.Line("var contexts = _sharedInstance;");
        writer.Line("_sharedInstance = null;");
        writer.Open("if (contexts is null)");
        writer.Line("return;");
        writer.Close();
        foreach (var context in catalogue.Contexts)
        {
            writer.Line($"contexts.{ContextNames.ContextsProperty(context.Name)}.Reset();");
        }
        writer.Close();
        writer.Line();
        writer.Open("private void InitializeEntityIndices()");
        foreach (var index in catalogue.Indices)
        {
            var entity = ContextNames.Entity(index.ContextName);
            var property = ContextNames.ContextsProperty(index.ContextName);
            // Becomes a static lambda that casts the component to its concrete type and reads the
            // key field. Its ending is left off because the next argument, if any, decides it.
            var keyReader = $"    static (entity, component) => (({index.Component.TypeName})component).{index.Key.Name}";
            writer.Line($"{property}.AddEntityIndex(new {Ecs.PrimaryEntityIndex(entity, index.Key.Type)}(");
            writer.Line($"    {index.Name},");
            writer.Line($"    {property}.GetGroup({ContextNames.Matcher(index.ContextName)}.{index.Component.Name}),");
            // With IndexByIdentity a fourth argument makes keys match by reference, so two equal
            // but separate objects are different keys. Otherwise the call closes after the key
            // reader and the index gets no explicit comparer.
            if (index.Key.IndexByIdentity)
            {
                writer.Line(keyReader + ",");
                writer.Line("    global::System.Collections.Generic.ReferenceEqualityComparer.Instance));");
            }
            else
            {
                writer.Line(keyReader + "));");
            }
        }
        writer.Close();
        writer.Close();
        return new GeneratedFile("Contexts.g.cs", writer.ToString());
    }

    private static GeneratedFile EmitExtensions(CatalogueModel catalogue)
    {
        var writer = CodeWriter.ForFile();
        writer.Line("/// <summary>Lookups of the primary entity indices: the entity with a key, or none.</summary>");
        writer.Open("public static class ContextsExtensions");
        // Puts a blank line between methods but none before the first.
        var first = true;
        foreach (var index in catalogue.Indices)
        {
            if (!first)
            {
                writer.Line();
            }
            first = false;
            var entity = ContextNames.Entity(index.ContextName);
            // Computed once because the parameter and the argument passed to GetEntity must have
            // the same name.
            var key = Names.Identifier(index.Key.Name);
            writer.Line($"public static {entity}? {ContextNames.IndexLookup(index.Name)}(this {ContextNames.Context(index.ContextName)} context, {index.Key.Type} {key}) =>");
            // This cast must name the same entity and key types as the construction in
            // EmitContexts; a mismatch would compile and then fail when the lookup runs.
            writer.Line($"    (({Ecs.PrimaryEntityIndex(entity, index.Key.Type)})context.GetEntityIndex(Contexts.{index.Name})).GetEntity({key});");
        }
        writer.Close();
        return new GeneratedFile("ContextsExtensions.g.cs", writer.ToString());
    }
}
