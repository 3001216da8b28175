using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates;

/// <summary>
/// The component and data-asset types that content may name, by their simple type name. The game fills it
/// with its assemblies; two types of the same simple name are refused.
/// </summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Registers every concrete, non-generic <see cref="Behaviour"/> and <see cref="DataAsset"/> subclass of the assembly.</summary>
    /// <remarks>Content names these types only at run time, so a trimmed program must keep the assembly whole.</remarks>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The published program keeps the assemblies it registers whole (TrimmerRootAssembly).")]
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = "The published program keeps the assemblies it registers whole (TrimmerRootAssembly).")]
    public TypeRegistry RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (IsAuthorable(type)) Register(type);
        }
        return this;
    }

    /// <summary>Registers one type under its simple name.</summary>
    /// <exception cref="InvalidOperationException">Another type already has that name.</exception>
    public TypeRegistry Register([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        if (!IsAuthorable(type))
        {
            throw new ArgumentException($"{type.FullName} is not a concrete, non-generic Behaviour or DataAsset.", nameof(type));
        }
        if (_types.TryGetValue(type.Name, out var existing))
        {
            if (existing == type) return this;
            throw new InvalidOperationException($"Two types are named {type.Name}: {existing.FullName} and {type.FullName}; content names types by simple name, so one must be renamed.");
        }
        _types[type.Name] = type;
        return this;
    }

    public TypeRegistry Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>() => Register(typeof(T));

    /// <summary>The type content names so; its members are kept for binding, since every type came in through <see cref="Register(Type)"/>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2068", Justification = "Every registered type passed through Register's annotated parameter.")]
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    public Type? Find(string name) => _types.TryGetValue(name, out var type) ? type : null;

    public IEnumerable<string> Names => _types.Keys;

    private static bool IsAuthorable(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsSubclassOf(typeof(Behaviour)) || type.IsSubclassOf(typeof(DataAsset)));
}
