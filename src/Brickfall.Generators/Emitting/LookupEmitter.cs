/*
 * Generates the class that ties each component of a context to its number. The constants, the
 * names and the types are written in three passes over the same component array, and the generated
 * accessors and matchers refer to the constants by name.
 */
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Writes <c>CtxComponentsLookup</c>: one index constant per component, the total, the names and the types.</summary>
internal static class LookupEmitter
{
    public static GeneratedFile Emit(ContextModel context)
    {
        var lookup = ContextNames.Lookup(context.Name);
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>The component indices of the {context.Name} context, in the ordinal order of the class names.</summary>");
        writer.Open($"public static class {lookup}");
        foreach (var component in context.Components)
        {
            // The index must equal the component's position in context.Components, since the two
            // arrays below are filled by position: the component with index 2 has to be the third
            // entry in both.
            writer.Line($"public const int {component.Name} = {component.Index};");
        }
        writer.Line();
        writer.Line($"public const int TotalComponents = {context.Components.Length};");
        writer.Line();
        writer.Open("public static readonly string[] componentNames =");
        foreach (var component in context.Components)
        {
            writer.Line($"\"{component.Name}\",");
        }
        // The semicolon ends the field declaration whose initializer the brace closes.
        writer.Close(";");
        writer.Line();
        writer.Open("public static readonly global::System.Type[] componentTypes =");
        foreach (var component in context.Components)
        {
            writer.Line($"typeof({component.TypeName}),");
        }
        writer.Close(";");
        writer.Close();
        return new GeneratedFile($"{context.Name}/{lookup}.g.cs", writer.ToString());
    }
}
