/*
 * Creates every item anew in order, passing each the same frame so that nested references resolve
 * against one tree.
 */
using System.Collections;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>A sequence made into a new array or list for each instance.</summary>
internal sealed class ListValue(Type elementType, Type? listType, AuthoredValue[] items) : AuthoredValue
{
    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        // Without a list type the result is an array; zero items give an empty one, not null.
        if (listType is null)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i].Create(frame), i);
            return array;
        }
        // The type needs a public parameterless constructor and the non-generic IList, as List<T>
        // has.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item.Create(frame));
        return list;
    }
}
