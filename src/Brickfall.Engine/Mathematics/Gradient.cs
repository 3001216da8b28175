namespace Brickfall.Engine.Mathematics;

/// <summary>A colour ramp through keys, blended linearly between them and held before the first and after the last.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    /// <summary>Keys in any order; they are sorted by time.</summary>
    public Gradient(params GradientKey[] keys)
    {
        // A stable sort keeps keys that share a time in the order given.
        _keys = [.. keys.OrderBy(static key => key.Time)];
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    /// <summary>The colour at the time; white for a gradient without keys.</summary>
    public Color Evaluate(float time)
    {
        if (_keys.Length == 0) return Color.White;
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time > to.Time) continue;
            var from = _keys[i - 1];
            var span = to.Time - from.Time;
            return span <= 0f ? to.Color : Color.LerpUnclamped(from.Color, to.Color, (time - from.Time) / span);
        }
        return _keys[^1].Color;
    }
}
