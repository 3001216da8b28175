namespace Brickfall.Ui;

/// <summary>A last-in-first-out stack of reusable objects with a factory for when it is empty.</summary>
public sealed class ObjectPool<T>
    where T : class
{
}
