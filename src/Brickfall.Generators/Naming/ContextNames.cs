namespace Brickfall.Generators.Naming;

/// <summary>Names of the per-context generated types and of the <c>Contexts</c> members.</summary>
internal static class ContextNames
{
    public static string Entity(string context) => context + "Entity";

    public static string Context(string context) => context + "Context";

    public static string Lookup(string context) => context + "ComponentsLookup";

    public static string Matcher(string context) => context + "Matcher";

    public static string EventSystems(string context) => context + "EventSystems";

    public static string CleanupSystems(string context) => context + "CleanupSystems";

    /// <summary>The property of <c>Contexts</c>: <c>app</c>, <c>gameState</c>.</summary>
    public static string ContextsProperty(string context) => Names.Identifier(Names.LowerFirst(context));

    /// <summary>The context name a marker attribute class declares: <c>GameStateAttribute</c> → <c>GameState</c>.</summary>
    public static string FromAttributeClass(string className) =>
        className.EndsWith("Attribute", System.StringComparison.Ordinal) && className.Length > "Attribute".Length
            ? className.Substring(0, className.Length - "Attribute".Length)
            : className;

    /// <summary>The lookup of a primary entity index in <c>ContextsExtensions</c>: <c>GetEntityWithModalStack</c>.</summary>
    public static string IndexLookup(string indexName) => "GetEntityWith" + indexName;
}
