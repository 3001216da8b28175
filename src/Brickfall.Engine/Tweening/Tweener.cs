using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

/// <summary>A handle to a tween of one value of type <typeparamref name="T"/>; adds <see cref="From"/> to what any handle does.</summary>
public readonly struct Tweener<T> : ITweenHandle
{
    private readonly Tween _tween;

    internal Tweener(ValueTweenCore<T> core) => _tween = new Tween(core);

    public Tween AsTween() => _tween;

    /// <summary>Starts from <paramref name="start"/> instead of the value found when the tween starts; the value is applied at once.</summary>
    public Tweener<T> From(T start)
    {
        if (_tween.live is ValueTweenCore<T> core) core.SetStart(start);
        return this;
    }

    public static implicit operator Tween(Tweener<T> tweener) => tweener._tween;
}
