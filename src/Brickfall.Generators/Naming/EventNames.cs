using Brickfall.Generators.Model;

namespace Brickfall.Generators.Naming;

/// <summary>
/// Names of an event's listener component, interface, callback and system. A component of several
/// contexts carries the context name in front of all but the callback (<c>AppDestroyedListener</c>, <c>OnDestroyed</c>).
/// </summary>
internal static class EventNames
{
    /// <summary><c>AnyScore</c>, <c>AnyShowHintRemoved</c>, <c>TopModal</c>, <c>AppDestroyed</c>.</summary>
    public static string Stem(string? contextPrefix, string componentName, EventTarget target, EventKind kind) =>
        (contextPrefix ?? string.Empty)
        + (target == EventTarget.Any ? "Any" : string.Empty)
        + componentName
        + (kind == EventKind.Removed ? "Removed" : string.Empty);

    public static string ListenerComponent(string? contextPrefix, string componentName, EventTarget target, EventKind kind) =>
        Stem(contextPrefix, componentName, target, kind) + "Listener";

    public static string ListenerInterface(string? contextPrefix, string componentName, EventTarget target, EventKind kind) =>
        "I" + ListenerComponent(contextPrefix, componentName, target, kind);

    public static string Callback(string componentName, EventTarget target, EventKind kind) =>
        "On" + Stem(null, componentName, target, kind);

    public static string EventSystem(string? contextPrefix, string componentName, EventTarget target, EventKind kind) =>
        Stem(contextPrefix, componentName, target, kind) + "EventSystem";

    /// <summary><c>DestroyStartRoundGameStateSystem</c>.</summary>
    public static string CleanupSystem(string componentName, string contextName) =>
        "Destroy" + componentName + contextName + "System";
}
