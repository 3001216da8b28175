/*
 * Blends one value from Start to End and writes it to its target, through a shared property object
 * or, without one, through Getter and Setter. The base timeline calls Begin once when the delay
 * has passed, then Render for each placement, which eases, blends and writes.
 */
namespace Brickfall.Engine.Tweening.Core;

/// <summary>A tween of one value from its start (captured when it starts, or given) to an end value.</summary>
internal sealed class ValueTweenCore<T> : TweenCore
{
    public ITweenProperty<T>? Property;
    public object? Owner;
    public Func<T>? Getter;
    public Action<T>? Setter;
    public T Start = default!;
    public T End = default!;
    public bool HasStart;

    /// <summary>
    /// Writes at once, so the target shows the start value even during the delay, and HasStart
    /// keeps Begin from capturing another.
    /// </summary>
    public void SetStart(T value)
    {
        Start = value;
        HasStart = true;
        Write(value);
    }

    protected override void Begin()
    {
        if (HasStart) return;
        if (Property is not null) Start = Property.Get(Owner!);
        else if (Getter is not null) Start = Getter();
    }

    protected override void Render(long loop, float local, bool fire)
    {
        var t = EasedFraction(loop, local);
        Write(Property is not null ? Property.Interpolate(Start, End, t) : TweenInterpolation.Lerp(Start, End, t));
    }

    public override void Clear()
    {
        base.Clear();
        Property = null;
        Owner = null;
        Getter = null;
        Setter = null;
        Start = default!;
        End = default!;
        HasStart = false;
    }

    private void Write(T value)
    {
        if (Property is not null) Property.Set(Owner!, value);
        else Setter?.Invoke(value);
    }
}
