using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Members;

/// <summary>
/// Finds the members content may write on a type. Components and data assets: their public fields and
/// the members marked [Authored], in this class and its bases; a mark may make a member required. Other value types: the marked members too, or, when none is
/// marked, every public instance field and public settable property.
/// </summary>
internal static class AuthoredMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, AuthoredMember>> _byType = new();

    /// <exception cref="InvalidOperationException">The type declares a member it cannot write, a required member that always has a value, or one name twice.</exception>
    public static IReadOnlyDictionary<string, AuthoredMember> Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type) =>
        _byType.TryGetValue(type, out var known) ? known : _byType.GetOrAdd(type, Collect(type));

    private static Dictionary<string, AuthoredMember> Collect([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        var members = new Dictionary<string, AuthoredMember>(StringComparer.Ordinal);
        var isComponentOrAsset = typeof(Behaviour).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type);
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(Declared))
            {
                var isPublicState = isComponentOrAsset && field.IsPublic && !field.IsInitOnly && !field.IsLiteral;
                var mark = field.GetCustomAttribute<AuthoredAttribute>(false);
                if (isPublicState || mark is not null) Add(members, new AuthoredMember(field, IsRequired(mark, current, field.Name, field.FieldType)));
            }
            foreach (var property in current.GetProperties(Declared))
            {
                var mark = property.GetCustomAttribute<AuthoredAttribute>(false);
                if (mark is null) continue;
                if (property.SetMethod is null)
                {
                    throw new InvalidOperationException($"{current.Name}.{property.Name} is marked [Authored] but has no setter.");
                }
                Add(members, new AuthoredMember(property, IsRequired(mark, current, property.Name, property.PropertyType)));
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

    private static bool IsRequired(AuthoredAttribute? mark, Type declaringType, string name, Type memberType)
    {
        if (mark is not { Required: true }) return false;
        if (memberType.IsValueType && Nullable.GetUnderlyingType(memberType) is null)
        {
            throw new InvalidOperationException($"{declaringType.Name}.{name} is marked required, but a {memberType.Name} always has a value; only a reference or nullable member can be required.");
        }
        return true;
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
