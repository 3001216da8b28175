using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brickfall.Ecs;

/// <summary>
/// Lets a component that goes back to its pool drop what its fields refer to. A pooled instance is only ever
/// overwritten by its next use, so without this a removed view or listener list would keep everything it reaches
/// alive for as long as the instance waits in the pool. Fields of plain values keep their stale values.
/// </summary>
internal static class PooledComponentReferences
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Action<IComponent>?> _clearers = new();
    private static readonly MethodInfo _containsReferences =
        typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    public static void Clear(IComponent component)
    {
        // The component's own type, as the trimmer knows it from IComponent's annotation, reaches the builder directly.
        var type = component.GetType();
        if (!_clearers.TryGetValue(type, out var clearer)) clearer = _clearers.GetOrAdd(type, BuildClearer(type));
        clearer?.Invoke(component);
    }

    // One compiled assignment of the default value per field that holds a reference; null for a type without one.
    private static Action<IComponent>? BuildClearer([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        var component = Expression.Parameter(typeof(IComponent), "component");
        var typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(component, type)) };
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(OwnFields))
            {
                if (field.IsInitOnly || !HoldsReferences(field.FieldType))
                {
                    continue;
                }

                body.Add(Expression.Assign(Expression.Field(typed, field), Expression.Default(field.FieldType)));
            }
        }

        if (body.Count == 1)
        {
            return null;
        }

        return Expression.Lambda<Action<IComponent>>(Expression.Block([typed], body), component).Compile();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "IsReferenceOrContainsReferences<T> asks nothing of its type argument.")]
    private static bool HoldsReferences(Type type) =>
        !type.IsValueType || (bool)_containsReferences.MakeGenericMethod(type).Invoke(null, null)!;
}
