namespace Brickfall.Engine.Tweening;

/// <summary>
/// Base of a typed tween property: a getter and a setter of <typeparamref name="TTarget"/>, blended by
/// <see cref="TweenInterpolation"/> unless a subclass blends its own way.
/// </summary>
public abstract class TweenProperty<TTarget, T> : ITweenProperty<T> where TTarget : class
{
    public abstract T Get(TTarget target);

    public abstract void Set(TTarget target, T value);

    public virtual T Interpolate(T from, T to, float t) => TweenInterpolation.Lerp(from, to, t);

    T ITweenProperty<T>.Get(object target) => Get((TTarget)target);

    void ITweenProperty<T>.Set(object target, T value) => Set((TTarget)target, value);
}
