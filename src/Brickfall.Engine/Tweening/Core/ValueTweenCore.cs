namespace Brickfall.Engine.Tweening.Core;

/// <summary>A tween of one value from its start (captured when it starts, or given) to an end value.</summary>
internal sealed class ValueTweenCore<T> : TweenCore
{
    public ITweenProperty<T>? property;
    public object? owner;
    public Func<T>? getter;
    public Action<T>? setter;
    public T start = default!;
    public T end = default!;
    public bool hasStart;

    public void SetStart(T value)
    {
        start = value;
        hasStart = true;
        Write(value);
    }

    protected override void Begin()
    {
        if (hasStart) return;
        if (property is not null) start = property.Get(owner!);
        else if (getter is not null) start = getter();
    }

    protected override void Render(long loop, float local, bool fire)
    {
        var t = EasedFraction(loop, local);
        Write(property is not null ? property.Interpolate(start, end, t) : TweenInterpolation.Lerp(start, end, t));
    }

    public override void Clear()
    {
        base.Clear();
        property = null;
        owner = null;
        getter = null;
        setter = null;
        start = default!;
        end = default!;
        hasStart = false;
    }

    private void Write(T value)
    {
        if (property is not null) property.Set(owner!, value);
        else setter?.Invoke(value);
    }
}
