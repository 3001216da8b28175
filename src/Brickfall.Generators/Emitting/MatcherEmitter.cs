/*
 * Generates the static class through which code obtains the matchers of a context. The AllOf and
 * AnyOf methods forward to the generic runtime matcher with the entity type filled in, and each
 * component adds a property that builds its matcher on first use. The event systems use these
 * properties for their triggers and listener groups.
 */
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Writes <c>CtxMatcher</c>: one cached single-component matcher per component and the pass-through constructors.</summary>
internal static class MatcherEmitter
{
    public static GeneratedFile Emit(ContextModel context)
    {
        var entity = ContextNames.Entity(context.Name);
        var lookup = ContextNames.Lookup(context.Name);
        var matcherClass = ContextNames.Matcher(context.Name);
        var matcher = Ecs.Matcher(entity);
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>Matchers of the {context.Name} context; each component's matcher is built once and kept.</summary>");
        writer.Open($"public static partial class {matcherClass}");
        writer.Line($"public static {Ecs.IAllOfMatcher(entity)} AllOf(params int[] indices) => {matcher}.AllOf(indices);");
        writer.Line();
        writer.Line($"public static {Ecs.IAllOfMatcher(entity)} AllOf(params {Ecs.IMatcher(entity)}[] matchers) => {matcher}.AllOf(matchers);");
        writer.Line();
        writer.Line($"public static {Ecs.IAnyOfMatcher(entity)} AnyOf(params int[] indices) => {matcher}.AnyOf(indices);");
        writer.Line();
        writer.Line($"public static {Ecs.IAnyOfMatcher(entity)} AnyOf(params {Ecs.IMatcher(entity)}[] matchers) => {matcher}.AnyOf(matchers);");
        foreach (var component in context.Components)
        {
            // The backing field shares a class with the property of the component's name; the
            // underscore keeps the two apart.
            var field = "_" + Names.LowerFirst(component.Name);
            writer.Line();
            writer.Line($"private static {Ecs.IMatcher(entity)}? {field};");
            writer.Line();
            writer.Open($"public static {Ecs.IMatcher(entity)} {component.Name}");
            writer.Open("get");
            // Only the first read builds the matcher; later reads return the same object.
            writer.Open($"if ({field} is null)");
            writer.Line($"var created = {matcher}.AllOf({lookup}.{component.Name});");
            // The names are set on the local before it is stored, so the field never holds a
            // matcher that lacks them. They are the context's full name array, which is indexed by
            // component index.
            writer.Line($"created.componentNames = {lookup}.componentNames;");
            writer.Line($"{field} = created;");
            writer.Close();
            writer.Line($"return {field};");
            writer.Close();
            writer.Close();
        }
        writer.Close();
        return new GeneratedFile($"{context.Name}/{matcherClass}.g.cs", writer.ToString());
    }
}
