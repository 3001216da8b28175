/*
 * Keeps a sequence as unbuilt element values; each Create call builds them in authored order
 * against the caller's frame and fills a fresh container with the results.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>A sequence made into a new array or list for each instance.</summary>
internal sealed class ListValue : AuthoredValue
{
    /// <summary>
    /// Used for arrays alone; a list gets its element type from _listType.
    /// </summary>
    private readonly Type _elementType;
    /// <summary>
    /// Null selects an array; any other type must implement IList, or the cast in Create throws.
    /// </summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    private readonly Type? _listType;
    private readonly AuthoredValue[] _items;

    public ListValue(Type elementType, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type? listType, AuthoredValue[] items)
    {
        _elementType = elementType;
        _listType = listType;
        _items = items;
    }

    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        if (_listType is null)
        {
            var array = Array.CreateInstance(_elementType, _items.Length);
            // SetValue unboxes each item, and a null item leaves a value-type element at its
            // default.
            for (var i = 0; i < _items.Length; i++) array.SetValue(_items[i].Create(frame), i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(_listType)!;
        foreach (var item in _items) list.Add(item.Create(frame));
        return list;
    }
}
