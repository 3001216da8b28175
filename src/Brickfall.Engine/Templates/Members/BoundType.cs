using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Engine.Templates.Members;

/// <summary>Marks a type reached from a bound type (a member's type, a list's element, a nullable's value) as bound in turn.</summary>
/// <remarks>
/// A trimmer cannot follow a member's declared type to the members content writes on it. The types content binds are
/// the game's and the engine's, whose assemblies the published program keeps whole, lists and arrays of them, and
/// framework types read as constants (numbers, strings, vectors, colours); the published program's content check
/// builds every template with them.
/// </remarks>
internal static class BoundType
{
    [UnconditionalSuppressMessage("Trimming", "IL2068", Justification = "The types content binds are kept whole by the published program or read as constants.")]
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    public static Type Of(Type reached) => reached;
}
