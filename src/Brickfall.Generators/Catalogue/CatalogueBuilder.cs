/*
 * Turns context and component declarations into one CatalogueModel. Build sorts the names, then
 * calls BuildContext once per context, which makes the component models, asks CreateEvent for
 * events with their listener components, and fixes the indices and run orders. BuildContext also
 * fills two collections that Build owns: the entity indices and a map from each declaration to its
 * models. Build reads that map only after the last context is done, because a component counts as
 * shared once two contexts have produced a model for it. Sorting is ordinal throughout, so culture
 * settings do not change the result.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Brickfall.Generators.Model;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Catalogue;

/// <summary>
/// Builds every context from the declarations: adds the listener components that events call for,
/// numbers the components by the ordinal order of their class names and orders the event and cleanup systems.
/// </summary>
internal static class CatalogueBuilder
{
    public static CatalogueModel Build(ImmutableArray<ContextDeclaration> contextDeclarations, ImmutableArray<ComponentDeclaration> componentDeclarations)
    {
        var diagnostics = ImmutableArray.CreateBuilder<DiagnosticInfo>();
        foreach (var declaration in contextDeclarations)
        {
            diagnostics.AddRange(declaration.Diagnostics);
        }
        foreach (var declaration in componentDeclarations)
        {
            diagnostics.AddRange(declaration.Diagnostics);
        }

        // Several declarations of one context name collapse into a single context here, while
        // their diagnostics have already been collected one by one above.
        var contextNames = contextDeclarations
            .Select(declaration => declaration.Name)
            .Distinct(StringComparer.Ordinal)
            .OrderBy(name => name, StringComparer.Ordinal)
            .ToImmutableArray();
        var declarations = componentDeclarations
            .OrderBy(declaration => declaration.ClassName, StringComparer.Ordinal)
            .ToImmutableArray();

        var contexts = ImmutableArray.CreateBuilder<ContextModel>();
        var indices = new List<IndexModel>();
        var componentsByDeclaration = new Dictionary<ComponentDeclaration, List<(string Context, ComponentModel Model)>>();
        foreach (var contextName in contextNames)
        {
            contexts.Add(BuildContext(contextName, declarations, indices, componentsByDeclaration));
        }

        var shared = ImmutableArray.CreateBuilder<SharedComponentModel>();
        foreach (var declaration in declarations)
        {
            // Counts the models actually built, not the contexts listed: a component that lists
            // two contexts of which one is declared has one model and gets no shared interface. A
            // declaration that matched no context is absent from the map.
            if (!componentsByDeclaration.TryGetValue(declaration, out var models) || models.Count < 2)
            {
                continue;
            }
            var interfaceName = Names.EntityInterface(declaration.Name);
            foreach (var (_, model) in models)
            {
                model.EntityInterface = interfaceName;
            }
            // Contexts are built in name order, so models[0] belongs to the ordinally first
            // context: for Game and Audio it is the Audio model.
            shared.Add(new SharedComponentModel(interfaceName, models[0].Model, models.Select(entry => entry.Context).ToImmutableArray()));
        }

        return new CatalogueModel(
            contexts.ToImmutable(),
            shared.ToImmutable(),
            indices.OrderBy(index => index.Name, StringComparer.Ordinal).ToImmutableArray(),
            diagnostics.ToImmutable());
    }

    private static ContextModel BuildContext(
        string contextName,
        ImmutableArray<ComponentDeclaration> declarations,
        List<IndexModel> indices,
        Dictionary<ComponentDeclaration, List<(string Context, ComponentModel Model)>> componentsByDeclaration)
    {
        var components = new List<ComponentModel>();
        var events = new List<EventModel>();
        var cleanups = new List<(ComponentModel Model, int Priority)>();

        foreach (var declaration in declarations)
        {
            if (!declaration.Contexts.Contains(contextName))
            {
                continue;
            }
            // Each context needs its own model, since Index is assigned per context and the same
            // component can sit at different positions in two of them.
            var model = new ComponentModel(
                declaration.Name,
                declaration.ClassName,
                declaration.TypeName,
                declaration.Fields.Items,
                declaration.IsUnique,
                Names.FlagProperty(declaration.FlagPrefix, declaration.Name),
                declaration.Shortcut,
                listenerOf: null);
            components.Add(model);
            if (!componentsByDeclaration.TryGetValue(declaration, out var models))
            {
                models = new List<(string, ComponentModel)>();
                componentsByDeclaration.Add(declaration, models);
            }
            models.Add((contextName, model));

            // With more than one listed context the context name goes into the event names, which
            // keeps the listener types of the same event apart between contexts.
            var contextPrefix = declaration.Contexts.Count > 1 ? contextName : null;
            foreach (var declared in declaration.Events)
            {
                var eventModel = CreateEvent(contextName, contextPrefix, model, declared);
                events.Add(eventModel);
                // The listener joins the component list before numbering, so it takes up an index
                // like a declared component. It is not entered in componentsByDeclaration and so
                // never becomes a shared component.
                components.Add(eventModel.ListenerComponent);
            }
            if (declaration.HasCleanup)
            {
                cleanups.Add((model, declaration.CleanupPriority));
            }
            foreach (var field in declaration.Fields)
            {
                if (field.IsIndexKey)
                {
                    indices.Add(new IndexModel(contextName, model, field));
                }
            }
        }

        // Numbering has to wait until declared and listener components are all present. Indices
        // run from 0 without gaps: BallComponent, PauseComponent and ScoreComponent get 0, 1 and
        // 2. The models are changed in place, so events and entity indices that refer to them see
        // the number too.
        var ordered = components
            .OrderBy(component => component.ClassName, StringComparer.Ordinal)
            .ToImmutableArray();
        for (var i = 0; i < ordered.Length; i++)
        {
            ordered[i].Index = i;
        }

        // Lower priorities run first and ties go by component name: Score at 1, Pause at 0 and
        // Ball at 1 run as Pause, Ball, Score. The sort is stable, so events of one component with
        // equal priority keep their declared order.
        return new ContextModel(
            contextName,
            ordered,
            events
                .OrderBy(eventModel => eventModel.Priority)
                .ThenBy(eventModel => eventModel.Component.Name, StringComparer.Ordinal)
                .ToImmutableArray(),
            cleanups
                .OrderBy(cleanup => cleanup.Priority)
                .ThenBy(cleanup => cleanup.Model.Name, StringComparer.Ordinal)
                .Select(cleanup => cleanup.Model)
                .ToImmutableArray());
    }

    /// <summary>
    /// The event and its listener component refer to each other. The event is created first because
    /// the component takes it in its constructor, and ListenerComponent is filled in before the
    /// event is returned.
    /// </summary>
    private static EventModel CreateEvent(string contextName, string? contextPrefix, ComponentModel component, EventDeclaration declared)
    {
        var listenerName = EventNames.ListenerComponent(contextPrefix, component.Name, declared.Target, declared.Kind);
        var interfaceName = EventNames.ListenerInterface(contextPrefix, component.Name, declared.Target, declared.Kind);
        var eventModel = new EventModel(
            contextName,
            component,
            declared.Target,
            declared.Kind,
            declared.Priority,
            listenerName,
            interfaceName,
            EventNames.Callback(component.Name, declared.Target, declared.Kind),
            EventNames.EventSystem(contextPrefix, component.Name, declared.Target, declared.Kind));
        // This single field makes the listener a data component, not a flag, and its list is typed
        // by the interface name generated for the same event.
        var listenerField = new FieldDeclaration(
            "value",
            "global::System.Collections.Generic.List<" + Names.Qualifier + interfaceName + ">",
            IsIndexKey: false,
            IndexByIdentity: false);
        eventModel.ListenerComponent = new ComponentModel(
            listenerName,
            Names.ClassName(listenerName),
            Names.Qualifier + Names.ClassName(listenerName),
            ImmutableArray.Create(listenerField),
            isUnique: false,
            Names.FlagProperty(Names.DefaultFlagPrefix, listenerName),
            shortcut: null,
            listenerOf: eventModel);
        return eventModel;
    }
}
