using Brickfall.Generators.Model;

namespace Brickfall.Generators.Catalogue;

/// <summary>One event of one component in one context, with the names of its listener parts and its system.</summary>
internal sealed class EventModel
{
    public EventModel(
        string contextName,
        ComponentModel component,
        EventTarget target,
        EventKind kind,
        int priority,
        string listenerComponentName,
        string interfaceName,
        string callbackName,
        string systemName)
    {
        ContextName = contextName;
        Component = component;
        Target = target;
        Kind = kind;
        Priority = priority;
        ListenerComponentName = listenerComponentName;
        InterfaceName = interfaceName;
        CallbackName = callbackName;
        SystemName = systemName;
    }

    public string ContextName { get; }

    /// <summary>The component whose changes the event tells about.</summary>
    public ComponentModel Component { get; }

    public EventTarget Target { get; }

    public EventKind Kind { get; }

    public int Priority { get; }

    public string ListenerComponentName { get; }

    public string InterfaceName { get; }

    public string CallbackName { get; }

    public string SystemName { get; }

    /// <summary>The listener component of the same context that holds this event's listeners.</summary>
    public ComponentModel ListenerComponent { get; set; } = null!;

    /// <summary>Added events of a data component pass its fields to the callback; the others pass the entity only.</summary>
    public bool PassesFields => Kind == EventKind.Added && !Component.IsFlag;
}
