using Microsoft.CodeAnalysis.CSharp;

namespace Brickfall.Generators.Naming;

/// <summary>How member, parameter and argument names are formed from component and field names.</summary>
internal static class Names
{
    /// <summary>The namespace of the generated API and of the component declarations.</summary>
    public const string Namespace = "Brickfall";

    /// <summary>The prefix that qualifies a generated type fully: <c>global::Brickfall.</c>.</summary>
    public const string Qualifier = "global::" + Namespace + ".";

    public const string ComponentSuffix = "Component";

    public const string DefaultFlagPrefix = "is";

    /// <summary><c>HighScore</c> → <c>highScore</c>, <c>Position3</c> → <c>position3</c>.</summary>
    public static string LowerFirst(string name) =>
        name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(string name) =>
        name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

    /// <summary>The component name of a class: the class name without a trailing "Component".</summary>
    public static string ComponentName(string className) =>
        className.Length > ComponentSuffix.Length && className.EndsWith(ComponentSuffix, System.StringComparison.Ordinal)
            ? className.Substring(0, className.Length - ComponentSuffix.Length)
            : className;

    public static string ClassName(string componentName) => componentName + ComponentSuffix;

    /// <summary>The parameter of <c>AddX</c>/<c>ReplaceX</c> for a field: <c>Value</c> → <c>newValue</c>, <c>value</c> → <c>newValue</c>.</summary>
    public static string ParameterName(string fieldName) => "new" + UpperFirst(fieldName);

    /// <summary>The callback argument for a field: the field name with a lower-case first letter, escaped when it is a keyword.</summary>
    public static string ArgumentName(string fieldName) => Identifier(LowerFirst(fieldName));

    /// <summary>The flag property: <c>isPause</c>, or <c>areAllScenesPreloaded</c> with the prefix "are".</summary>
    public static string FlagProperty(string prefix, string componentName) => prefix + componentName;

    /// <summary>The component accessor on an entity: <c>highScore</c>.</summary>
    public static string Accessor(string componentName) => Identifier(LowerFirst(componentName));

    public static string HasAccessor(string componentName) => "has" + componentName;

    /// <summary>The unique entity accessor on a context: <c>highScoreEntity</c>.</summary>
    public static string UniqueEntity(string componentName) => LowerFirst(componentName) + "Entity";

    /// <summary>The shared flag instance of an entity type: <c>pauseComponent</c>.</summary>
    public static string SharedFlagInstance(string componentName) => LowerFirst(componentName) + ComponentSuffix;

    /// <summary>The interface shared by the entity types of a component of several contexts: <c>IDestroyedEntity</c>.</summary>
    public static string EntityInterface(string componentName) => "I" + componentName + "Entity";

    /// <summary>The name as a C# identifier: reserved keywords get an <c>@</c> (<c>object</c> → <c>@object</c>).</summary>
    public static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;
}
