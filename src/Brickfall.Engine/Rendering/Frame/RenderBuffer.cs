namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A growable array of draw items that keeps its storage between frames, so a steady frame allocates nothing.</summary>
public sealed class RenderBuffer<T> where T : struct
{
    private T[] _items;

    public RenderBuffer(int initialCapacity = 16) => _items = new T[Math.Max(initialCapacity, 1)];

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public void Add(in T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    public void Clear() => Count = 0;

    public ReadOnlySpan<T> AsSpan() => _items.AsSpan(0, Count);

    /// <summary>The items for in-place work such as sorting.</summary>
    public Span<T> AsWritableSpan() => _items.AsSpan(0, Count);
}
