using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening;

/// <summary>The alpha channel of a colour property, for fades that leave the other channels alone.</summary>
public sealed class ColorAlphaProperty(ITweenProperty<Color> color) : ITweenProperty<float>
{
    public float Get(object target) => color.Get(target).A;

    public void Set(object target, float value) => color.Set(target, color.Get(target).WithAlpha(value));

    public float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
