/*
 * Yields the main part of a context class, then one further partial part for each unique
 * component. Flags get a settable bool property, while data components get a reader, a Has check
 * and Set, Replace and Remove methods. Both kinds rest on the same generated property, which looks
 * up the single entity in the component's group, so no separate reference to that entity is kept.
 * The emitted text refers to the Lookup and Matcher names and to entity members such as Add and
 * Replace, whose spelling must match.
 */
using System.Collections.Generic;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Writes <c>CtxContext</c> with the unique-component accessors and the shortcuts.</summary>
internal static class ContextEmitter
{
    public static IEnumerable<GeneratedFile> Emit(ContextModel context)
    {
        var entity = ContextNames.Entity(context.Name);
        var contextClass = ContextNames.Context(context.Name);
        var lookup = ContextNames.Lookup(context.Name);
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>The {context.Name} context: its entities, groups and component pools.</summary>");
        writer.Open($"public sealed partial class {contextClass} : {Ecs.Context(entity)}");
        writer.Line($"public {contextClass}()");
        // The component count, names and types come from the same lookup class, so they describe
        // one index order. The static lambda is the entity factory and captures nothing.
        writer.Line($"    : base({lookup}.TotalComponents, 0, new {Ecs.ContextInfo}(\"{context.Name}\", {lookup}.componentNames, {lookup}.componentTypes), static () => new {entity}())");
        writer.Line("{");
        writer.Line("}");
        writer.Close();
        yield return new GeneratedFile($"{context.Name}/{contextClass}.g.cs", writer.ToString());

        foreach (var component in context.Components)
        {
            // Components that are not unique add nothing to the context class; they are reached
            // through entities.
            if (!component.IsUnique)
            {
                continue;
            }
            writer = CodeWriter.ForFile();
            writer.Open($"public sealed partial class {contextClass}");
            if (component.IsFlag)
            {
                WriteUniqueFlag(writer, context.Name, component);
            }
            else
            {
                WriteUniqueData(writer, context.Name, component);
            }
            writer.Close();
            yield return new GeneratedFile($"{context.Name}/Context/{contextClass}.{component.Name}.g.cs", writer.ToString());
        }
    }

    private static void WriteUniqueEntity(CodeWriter writer, string contextName, ComponentModel component)
    {
        writer.Line($"public {ContextNames.Entity(contextName)}? {Names.UniqueEntity(component.Name)} => GetGroup({ContextNames.Matcher(contextName)}.{component.Name}).GetSingleEntity();");
    }

    /// <summary>
    /// Presence of the entity is the flag's value. Setting true creates an entity that carries the
    /// flag, and setting false destroys that entity with whatever other components it has.
    /// </summary>
    private static void WriteUniqueFlag(CodeWriter writer, string contextName, ComponentModel component)
    {
        var uniqueEntity = Names.UniqueEntity(component.Name);
        WriteUniqueEntity(writer, contextName, component);
        writer.Line();
        writer.Open($"public bool {component.FlagProperty}");
        writer.Line($"get => {uniqueEntity} is not null;");
        writer.Open("set");
        writer.Line($"var entity = {uniqueEntity};");
        // Acts only on a change: a second true compares true with true and creates no second
        // entity, and false with no entity does nothing.
        writer.Open("if (value != (entity is not null))");
        writer.Open("if (value)");
        writer.Line($"CreateEntity().{component.FlagProperty} = true;");
        writer.Close();
        writer.Open("else");
        // The null-forgiving mark holds because this branch is reached with value false and a
        // differing state, which means the entity exists.
        writer.Line("entity!.Destroy();");
        writer.Close();
        writer.Close();
        writer.Close();
        writer.Close();
    }

    private static void WriteUniqueData(CodeWriter writer, string contextName, ComponentModel component)
    {
        var entity = ContextNames.Entity(contextName);
        var name = component.Name;
        var accessor = Names.Accessor(name);
        var uniqueEntity = Names.UniqueEntity(name);
        var parameters = Signatures.Parameters(component.Fields);
        // The arguments are the parameter names in field order, so Set and Replace hand their own
        // parameters straight on to the entity's methods.
        var arguments = string.Join(", ", System.Linq.Enumerable.Select(component.Fields, field => Names.ParameterName(field.Name)));
        // A throw expression, not a statement, so it can stand to the right of ?? in both the
        // reader and Remove. Its message joins the context name at run time.
        var missing = $"throw new {Ecs.EcsException}(contextInfo.name + \" has no entity with {component.ClassName}!\", \"You should check {Names.HasAccessor(name)} before reading {accessor} or removing it.\")";

        WriteUniqueEntity(writer, contextName, component);
        writer.Line();
        writer.Line("/// <summary>The unique component; reading it when no entity has it is an error.</summary>");
        writer.Line($"public {component.TypeName} {accessor} => ({uniqueEntity} ?? {missing}).{accessor}!;");
        writer.Line();
        // Lets the compiler treat the unique entity as non-null in callers that have tested the
        // Has property.
        writer.Line($"[global::System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof({uniqueEntity}))]");
        writer.Line($"public bool {Names.HasAccessor(name)} => {uniqueEntity} is not null;");
        if (component.Shortcut is not null)
        {
            // The first field always exists here, because components without fields are flags and
            // take the other path in Emit. A shortcut exposes that field alone.
            var field = component.Fields[0];
            writer.Line();
            writer.Line($"public {field.Type} {Names.Identifier(component.Shortcut)} => {accessor}.{field.Name};");
        }
        writer.Line();
        writer.Open($"public {entity} Set{name}({parameters})");
        // The check comes before CreateEntity, so a refused Set leaves no stray entity behind and
        // the component stays unique.
        writer.Open($"if ({Names.HasAccessor(name)})");
        writer.Line($"throw new {Ecs.EcsException}(");
        writer.Line($"    \"Could not set {name}!\\n\" + contextInfo.name + \" already has an entity with {component.ClassName}!\",");
        writer.Line($"    \"You should check if the context already has a {uniqueEntity} before setting it or use context.Replace{name}().\");");
        writer.Close();
        writer.Line("var entity = CreateEntity();");
        writer.Line($"entity.Add{name}({arguments});");
        writer.Line("return entity;");
        writer.Close();
        writer.Line();
        // Works whether or not the component exists: with no entity it goes through Set, otherwise
        // it replaces the component on the current entity, which keeps its other components.
        writer.Open($"public void Replace{name}({parameters})");
        writer.Line($"var entity = {uniqueEntity};");
        writer.Open("if (entity is null)");
        writer.Line($"Set{name}({arguments});");
        writer.Close();
        writer.Open("else");
        writer.Line($"entity.Replace{name}({arguments});");
        writer.Close();
        writer.Close();
        writer.Line();
        writer.Line("/// <summary>Destroys the whole entity that holds the unique component.</summary>");
        writer.Open($"public void Remove{name}()");
        // Removing a component that no entity has throws the same exception as reading it.
        writer.Line($"({uniqueEntity} ?? {missing}).Destroy();");
        writer.Close();
    }
}
