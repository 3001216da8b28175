using System.Collections.Immutable;
using System.Linq;
using Brickfall.Generators.Model;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>Parameter and argument lists formed from a component's fields, in field order.</summary>
internal static class Signatures
{
    /// <summary><c>int newValue, bool newIsRestart</c>.</summary>
    public static string Parameters(ImmutableArray<FieldDeclaration> fields) =>
        string.Join(", ", fields.Select(field => field.Type + " " + Names.ParameterName(field.Name)));

    /// <summary>The callback's parameters after the entity: <c>int value, bool isRestart</c>.</summary>
    public static string CallbackParameters(ImmutableArray<FieldDeclaration> fields) =>
        string.Concat(fields.Select(field => ", " + field.Type + " " + Names.ArgumentName(field.Name)));

    /// <summary>The event system's local copy of a field, named so that it cannot clash with the system's own locals.</summary>
    public static string Local(FieldDeclaration field)
    {
        var name = Names.LowerFirst(field.Name);
        return name switch
        {
            "entity" or "entities" or "component" or "listener" or "listeners" or "listenerEntity" => name + "Field",
            _ => Names.Identifier(name),
        };
    }

    public static string CallbackArguments(ImmutableArray<FieldDeclaration> fields) =>
        string.Concat(fields.Select(field => ", " + Local(field)));
}
