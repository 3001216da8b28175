using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Views;

/// <summary>A list of identical interface items in display order that grows on demand from a factory.</summary>
public sealed class ItemSet<T>
    where T : Behaviour
{
    private readonly List<T> _items = [];
    private readonly Func<T> _createNewItem;

    /// <param name="createNewItem">Builds one new item, typically a copy of a template item under a fixed parent.</param>
    public ItemSet(Func<T> createNewItem)
    {
        ArgumentNullException.ThrowIfNull(createNewItem);
        _createNewItem = createNewItem;
    }

    /// <summary>The items, in display order.</summary>
    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>Builds and appends items up to <paramref name="count"/>, or takes out and destroys those from <paramref name="count"/> on.</summary>
    public void SetAmount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = _items.Count - 1; i >= count; i--)
        {
            var item = _items[i];
            _items.RemoveAt(i);
            item.SceneObject.Destroy();
        }
        while (_items.Count < count)
            _items.Add(_createNewItem());
    }

    /// <summary>
    /// Grows the set to <paramref name="count"/> items if it is smaller, then gives the items below index
    /// <paramref name="count"/> to <paramref name="serBelow"/> and the rest to <paramref name="setAbove"/>; items beyond
    /// <paramref name="count"/> stay in the set.
    /// </summary>
    public void SetUntil(int count, Action<T> serBelow, Action<T> setAbove)
    {
        ArgumentNullException.ThrowIfNull(serBelow);
        ArgumentNullException.ThrowIfNull(setAbove);
        if (_items.Count < count)
            SetAmount(count);
        for (var i = 0; i < _items.Count; i++)
        {
            if (i < count)
                serBelow(_items[i]);
            else
                setAbove(_items[i]);
        }
    }
}
