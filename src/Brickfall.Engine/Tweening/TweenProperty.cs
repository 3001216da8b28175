namespace Brickfall.Engine.Tweening;

/// <summary>
/// A typed tween property made of a getter and a setter of <typeparamref name="TTarget"/>, blended by
/// <see cref="TweenInterpolation"/>. Made through <see cref="TweenProperty.Of"/>.
/// </summary>
public sealed class TweenProperty<TTarget, T> : ITweenProperty<T> where TTarget : class
{
    private readonly Func<TTarget, T> _get;
    private readonly Action<TTarget, T> _set;

    internal TweenProperty(Func<TTarget, T> get, Action<TTarget, T> set)
    {
        _get = get;
        _set = set;
    }

    public T Get(TTarget target) => _get(target);

    public void Set(TTarget target, T value) => _set(target, value);

    public T Interpolate(T from, T to, float t) => TweenInterpolation.Lerp(from, to, t);

    T ITweenProperty<T>.Get(object target) => _get((TTarget)target);

    void ITweenProperty<T>.Set(object target, T value) => _set((TTarget)target, value);
}

/// <summary>Makes the shared property objects through which any kind of object is tweened.</summary>
public static class TweenProperty
{
    /// <summary>A property that reads with <paramref name="get"/> and writes with <paramref name="set"/>.</summary>
    public static TweenProperty<TTarget, T> Of<TTarget, T>(Func<TTarget, T> get, Action<TTarget, T> set) where TTarget : class =>
        new(get, set);
}
