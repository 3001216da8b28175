using System.Collections.Concurrent;
using System.Reflection;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Members;

/// <summary>
/// Finds the members content may write on a type. Components and data assets: their public fields and
/// the members marked [Authored], in this class and its bases. Other value types: the marked members too, or, when none is
/// marked, every public instance field and public settable property.
/// </summary>
internal static class AuthoredMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, AuthoredMember>> _byType = new();

    /// <exception cref="InvalidOperationException">The type declares a member it cannot write, or one name twice.</exception>
    public static IReadOnlyDictionary<string, AuthoredMember> Of(Type type) => _byType.GetOrAdd(type, Collect);

    private static Dictionary<string, AuthoredMember> Collect(Type type)
    {
        var members = new Dictionary<string, AuthoredMember>(StringComparer.Ordinal);
        var isComponentOrAsset = typeof(Behaviour).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type);
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(Declared))
            {
                var isPublicState = isComponentOrAsset && field.IsPublic && !field.IsInitOnly && !field.IsLiteral;
                if (isPublicState || field.IsDefined(typeof(AuthoredAttribute), false)) Add(members, new AuthoredMember(field));
            }
            foreach (var property in current.GetProperties(Declared))
            {
                if (!property.IsDefined(typeof(AuthoredAttribute), false)) continue;
                if (property.SetMethod is null)
                {
                    throw new InvalidOperationException($"{current.Name}.{property.Name} is marked [Authored] but has no setter.");
                }
                Add(members, new AuthoredMember(property));
            }
        }
        if (members.Count == 0 && !isComponentOrAsset)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (!field.IsInitOnly) Add(members, new AuthoredMember(field));
            }
            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0) Add(members, new AuthoredMember(property));
            }
        }
        return members;
    }

    private static void Add(Dictionary<string, AuthoredMember> members, AuthoredMember member)
    {
        if (members.TryGetValue(member.Name, out var existing))
        {
            throw new InvalidOperationException($"{member.DeclaringType.Name} and {existing.DeclaringType.Name} both declare an authored member named {member.Name}.");
        }
        members[member.Name] = member;
    }
}
