/*
 * Generates the code that tells listeners about component changes. For each event it writes a
 * callback interface, a component that holds the list of listeners, and a reactive system that
 * collects changed entities, filters them and calls the listeners. Callbacks may change entities,
 * components and listener lists while a pass is running, so the generated loops work on buffers
 * and check again for null before each use. An event either reaches the listeners on the changed
 * entity itself or, for EventTarget.Any, those on every entity that has the listener component.
 */
using System.Collections.Generic;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Model;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>
/// Writes, per event, the listener interface, the listener component and the event system,
/// and per context the <c>CtxEventSystems</c> list in run order.
/// </summary>
internal static class EventEmitter
{
    public static IEnumerable<GeneratedFile> Emit(ContextModel context)
    {
        foreach (var eventModel in context.Events)
        {
            yield return EmitInterface(eventModel);
            yield return EmitListenerComponent(eventModel);
            yield return EmitSystem(eventModel);
        }
        // A context without events gets no aggregate class, so code that refers to it must first
        // know that there are events.
        if (!context.Events.IsEmpty)
        {
            yield return EmitAggregate(context);
        }
    }

    private static GeneratedFile EmitInterface(EventModel eventModel)
    {
        var component = eventModel.Component;
        // The list starts with a comma when it has entries, so it can follow the entity parameter
        // directly; without fields the callback takes the entity alone.
        var parameters = eventModel.PassesFields ? Signatures.CallbackParameters(component.Fields) : string.Empty;
        var writer = CodeWriter.ForFile();
        writer.Open($"public interface {eventModel.InterfaceName}");
        writer.Line($"void {eventModel.CallbackName}({ContextNames.Entity(eventModel.ContextName)} entity{parameters});");
        writer.Close();
        return new GeneratedFile($"{eventModel.ContextName}/Events/{eventModel.InterfaceName}.g.cs", writer.ToString());
    }

    private static GeneratedFile EmitListenerComponent(EventModel eventModel)
    {
        var listener = eventModel.ListenerComponent;
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>The listeners of {eventModel.SystemName}, in the order they were added.</summary>");
        writer.Open($"public sealed class {listener.ClassName} : {Ecs.IComponent}");
        // The list starts out null and is supplied by the generated entity accessors, which also
        // depend on the field name value.
        writer.Line($"public {listener.Fields[0].Type} value = null!;");
        writer.Close();
        return new GeneratedFile($"{eventModel.ContextName}/Events/{listener.ClassName}.g.cs", writer.ToString());
    }

    private static GeneratedFile EmitSystem(EventModel eventModel)
    {
        var contextName = eventModel.ContextName;
        var entity = ContextNames.Entity(contextName);
        var component = eventModel.Component;
        var listener = eventModel.ListenerComponent;
        var isAny = eventModel.Target == EventTarget.Any;
        var isAdded = eventModel.Kind == EventKind.Added;
        var present = component.IsFlag ? $"entity.{component.FlagProperty}" : $"entity.{Names.HasAccessor(component.Name)}";
        // Filter looks at the entity's state when the system runs, not when the change was
        // collected. An entity whose component was added and then removed again before the pass is
        // therefore skipped by the Added system, and the reverse holds for Removed.
        var filter = isAdded ? present : "!" + present;
        // Only the entity's own listeners can be tested here; for Any they sit on other entities,
        // which the group supplies during Execute.
        if (!isAny)
        {
            filter += $" && entity.{Names.HasAccessor(listener.Name)}";
        }
        var arguments = eventModel.PassesFields ? Signatures.CallbackArguments(component.Fields) : string.Empty;

        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>Tells {(isAny ? "the listeners of every listener entity" : "the entity's own listeners")} that {component.Name} was {(isAdded ? "added or replaced" : "removed")}.</summary>");
        writer.Open($"public sealed class {eventModel.SystemName} : {Ecs.ReactiveSystem(entity)}");
        if (isAny)
        {
            writer.Line($"private readonly {Ecs.IGroup(entity)} _listeners;");
            writer.Line($"private readonly {Ecs.List}<{entity}> _entityBuffer = new();");
        }
        // Kept as a field so that its storage is reused from one delivery to the next.
        writer.Line($"private readonly {Ecs.List}<{Names.Qualifier}{eventModel.InterfaceName}> _listenerBuffer = new();");
        writer.Line();
        writer.Line($"public {eventModel.SystemName}(Contexts contexts)");
        writer.Open($"    : base(contexts.{ContextNames.ContextsProperty(contextName)})");
        if (isAny)
        {
            writer.Line($"_listeners = contexts.{ContextNames.ContextsProperty(contextName)}.GetGroup({ContextNames.Matcher(contextName)}.{listener.Name});");
        }
        writer.Close();
        writer.Line();
        writer.Line($"protected override {Ecs.ICollector(entity)} GetTrigger({Ecs.Context(entity)} context) =>");
        // The extension methods are called as static methods through their full names, so the
        // generated file does not depend on a using directive.
        writer.Line($"    {Ecs.ContextExtension}.CreateCollector(context, {Ecs.TriggerExtensions}.{(isAdded ? "Added" : "Removed")}({ContextNames.Matcher(contextName)}.{component.Name}));");
        writer.Line();
        writer.Line($"protected override bool Filter({entity} entity) => {filter};");
        writer.Line();
        writer.Open($"protected override void Execute({Ecs.List}<{entity}> entities)");
        writer.Open("foreach (var entity in entities)");
        if (eventModel.PassesFields)
        {
            // Read once: a listener may replace the component, and the old instance goes back to the pool.
            writer.Line($"var component = entity.{Names.Accessor(component.Name)};");
            // Filter has already run for the whole batch, but an earlier callback may have removed
            // this component since; the entity is then passed over.
            writer.Open("if (component is null)");
            writer.Line("continue;");
            writer.Close();
            foreach (var field in component.Fields)
            {
                // The names come from Signatures.Local, which CallbackArguments also uses, so the
                // declarations and the call agree. A field called entity becomes entityField and
                // does not collide with the loop variable.
                writer.Line($"var {Signatures.Local(field)} = component.{field.Name};");
            }
        }
        if (isAny)
        {
            // The group is read again for each changed entity, so listener entities that came or
            // went during earlier callbacks are taken into account. The loop walks the buffer and
            // not the group, which callbacks may alter.
            writer.Line("_listeners.GetEntities(_entityBuffer);");
            writer.Open("foreach (var listenerEntity in _entityBuffer)");
            WriteDelivery(writer, "listenerEntity", listener, eventModel, arguments);
            writer.Close();
        }
        else
        {
            WriteDelivery(writer, "entity", listener, eventModel, arguments);
        }
        writer.Close();
        // Let go of the listeners until the next pass.
        writer.Line("_listenerBuffer.Clear();");
        if (isAny)
        {
            writer.Line("_entityBuffer.Clear();");
        }
        writer.Close();
        writer.Close();
        return new GeneratedFile($"{contextName}/Events/{eventModel.SystemName}.g.cs", writer.ToString());
    }

    /// <summary>
    /// Writes the body of a loop, and must be called directly inside one: the generated continue
    /// leaves the current listener entity for Any and the current changed entity otherwise. The
    /// owner is the variable whose listeners are called; the callback always receives the changed
    /// entity.
    /// </summary>
    private static void WriteDelivery(CodeWriter writer, string owner, ComponentModel listener, EventModel eventModel, string arguments)
    {
        // An earlier callback of this pass may have taken the listeners away (destroying their entity, for one).
        writer.Line($"var listeners = {owner}.{Names.Accessor(listener.Name)};");
        writer.Open("if (listeners is null)");
        writer.Line("continue;");
        writer.Close();
        writer.Line("_listenerBuffer.Clear();");
        // The generated Add and Remove methods alter the list in place, and a List that changes
        // during foreach throws. Walking a copy lets a listener unsubscribe from inside its
        // callback; one removed by another listener during this delivery is still called.
        writer.Line("_listenerBuffer.AddRange(listeners.value);");
        writer.Open("foreach (var listener in _listenerBuffer)");
        writer.Line($"listener.{eventModel.CallbackName}(entity{arguments});");
        writer.Close();
    }

    private static GeneratedFile EmitAggregate(ContextModel context)
    {
        var name = ContextNames.EventSystems(context.Name);
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>The event systems of the {context.Name} context, in the order they run.</summary>");
        writer.Open($"public sealed class {name} : {Ecs.Feature}");
        writer.Line($"public {name}(Contexts contexts)");
        writer.Open($"    : base(\"{name}\")");
        // The systems are added in the order of context.Events, so that order decides which event
        // is delivered first.
        foreach (var eventModel in context.Events)
        {
            writer.Line($"Add(new {eventModel.SystemName}(contexts));");
        }
        writer.Close();
        writer.Close();
        return new GeneratedFile($"{context.Name}/{name}.g.cs", writer.ToString());
    }
}
