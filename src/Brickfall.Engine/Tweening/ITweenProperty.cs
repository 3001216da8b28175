namespace Brickfall.Engine.Tweening;

/// <summary>
/// Reads, writes and blends one animatable value of a target object, so that any kind of object can be
/// tweened; implementations hold no state of their own and are shared by all tweens that use them.
/// </summary>
public interface ITweenProperty<T>
{
    T Get(object target);

    void Set(object target, T value);

    /// <summary>The value a fraction <paramref name="t"/> of the way (eased, so possibly outside 0..1).</summary>
    T Interpolate(T from, T to, float t);
}
