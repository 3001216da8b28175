/*
 * Builds the runtime type names that the emitters splice into generated source as plain text. The
 * constants cover names without type arguments, and the methods close a generic name over the
 * entity type they are given. All of them start with global::, so a namespace or type in the
 * consuming project cannot capture them. Because they are strings, a wrong name shows up only when
 * the generated code is compiled.
 */
namespace Brickfall.Generators.Emitting;

/// <summary>Fully qualified names of the runtime types the generated code uses.</summary>
internal static class Ecs
{
    private const string Root = "global::Brickfall.Ecs.";

    public const string Entity = Root + "Entity";
    public const string IComponent = Root + "IComponent";
    public const string ContextInfo = Root + "ContextInfo";
    public const string EcsException = Root + "EcsException";
    public const string Feature = Root + "Feature";
    public const string ICleanupSystem = Root + "ICleanupSystem";
    public const string IContext = Root + "IContext";
    public const string IContexts = Root + "IContexts";
    public const string TriggerExtensions = Root + "TriggerOnEventMatcherExtension";
    public const string ContextExtension = Root + "ContextExtension";
    /// <summary>
    /// Left without type arguments, so the caller appends them, as in List + "&lt;" + entity +
    /// "&gt;".
    /// </summary>
    public const string List = "global::System.Collections.Generic.List";

    public static string Context(string entity) => Root + "Context<" + entity + ">";

    public static string Matcher(string entity) => Root + "Matcher<" + entity + ">";

    public static string IMatcher(string entity) => Root + "IMatcher<" + entity + ">";

    public static string IAllOfMatcher(string entity) => Root + "IAllOfMatcher<" + entity + ">";

    public static string IAnyOfMatcher(string entity) => Root + "IAnyOfMatcher<" + entity + ">";

    public static string IGroup(string entity) => Root + "IGroup<" + entity + ">";

    public static string ICollector(string entity) => Root + "ICollector<" + entity + ">";

    public static string ReactiveSystem(string entity) => Root + "ReactiveSystem<" + entity + ">";

    /// <summary>
    /// The key is inserted as given: "GameEntity" and "int" end in
    /// PrimaryEntityIndex&lt;GameEntity, int&gt;.
    /// </summary>
    public static string PrimaryEntityIndex(string entity, string key) => Root + "PrimaryEntityIndex<" + entity + ", " + key + ">";
}
