namespace Brickfall.Ui.Views;

/// <summary>A last-in-first-out stack of reusable objects with a factory for when it is empty.</summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly Stack<T> _objects = new();
    private readonly Func<T?> _factory;

    /// <param name="factory">Builds a new object when the stack is empty; it may give nothing when it cannot build one.</param>
    public ObjectPool(Func<T?> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory = factory;
    }

    /// <summary>How many objects wait in the pool.</summary>
    public int Count => _objects.Count;

    /// <summary>The object pushed last, or a new one from the factory when none waits.</summary>
    public T? Get() => _objects.Count > 0 ? _objects.Pop() : _factory();

    /// <summary>Keeps the object for a later <see cref="Get"/>.</summary>
    public void Push(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _objects.Push(item);
    }
}
