using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

/// <summary>A plain object with one float, tweened through a property the way canvas types plug in.</summary>
public sealed class Box
{
    public float value;

    public static readonly TweenProperty<Box, float> property =
        TweenProperty.Of((Box target) => target.value, (target, value) => target.value = value);
}
