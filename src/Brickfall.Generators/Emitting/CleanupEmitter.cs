/*
 * Yields one generated system class per cleanup component of a context, then a feature class that
 * adds those systems in the order of context.Cleanups. That order was settled when the context
 * model was built, so nothing is sorted here. Both parts take the class name from
 * EventNames.CleanupSystem, which keeps the feature's constructor calls in step with the classes.
 */
using System.Collections.Generic;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Writes the cleanup systems that destroy a component's entities, and per context <c>CtxCleanupSystems</c> in run order.</summary>
internal static class CleanupEmitter
{
    public static IEnumerable<GeneratedFile> Emit(ContextModel context)
    {
        var entity = ContextNames.Entity(context.Name);
        foreach (var component in context.Cleanups)
        {
            var name = EventNames.CleanupSystem(component.Name, context.Name);
            var writer = CodeWriter.ForFile();
            writer.Line($"/// <summary>Destroys every {context.Name} entity with {component.Name} in the cleanup phase.</summary>");
            writer.Open($"public sealed class {name} : {Ecs.ICleanupSystem}");
            writer.Line($"private readonly {Ecs.IGroup(entity)} _group;");
            writer.Line($"private readonly {Ecs.List}<{entity}> _buffer = new();");
            writer.Line();
            writer.Open($"public {name}(Contexts contexts)");
            writer.Line($"_group = contexts.{ContextNames.ContextsProperty(context.Name)}.GetGroup({ContextNames.Matcher(context.Name)}.{component.Name});");
            writer.Close();
            writer.Line();
            writer.Open("public void Cleanup()");
            writer.Open("foreach (var entity in _group.GetEntities(_buffer))");
            // The entities are gathered before the first Destroy, so the emitted check skips one
            // that is no longer enabled by the time the loop reaches it.
            writer.Open("if (entity.isEnabled)");
            writer.Line("entity.Destroy();");
            writer.Close();
            writer.Close();
            // The buffer is a field reused from run to run; clearing it stops the list from
            // holding on to destroyed entities until the next cleanup.
            writer.Line("_buffer.Clear();");
            writer.Close();
            writer.Close();
            yield return new GeneratedFile($"{context.Name}/Cleanup/{name}.g.cs", writer.ToString());
        }
        // A context without cleanup components gets no feature class at all, so code must not
        // refer to one for it.
        if (!context.Cleanups.IsEmpty)
        {
            var name = ContextNames.CleanupSystems(context.Name);
            var writer = CodeWriter.ForFile();
            writer.Line($"/// <summary>The cleanup systems of the {context.Name} context, in the order they run.</summary>");
            writer.Open($"public sealed class {name} : {Ecs.Feature}");
            writer.Line($"public {name}(Contexts contexts)");
            // The base call is passed to Open so that the block it starts is the constructor's
            // body; the two Close calls below end the constructor and then the class.
            writer.Open($"    : base(\"{name}\")");
            foreach (var component in context.Cleanups)
            {
                writer.Line($"Add(new {EventNames.CleanupSystem(component.Name, context.Name)}(contexts));");
            }
            writer.Close();
            writer.Close();
            yield return new GeneratedFile($"{context.Name}/{name}.g.cs", writer.ToString());
        }
    }
}
