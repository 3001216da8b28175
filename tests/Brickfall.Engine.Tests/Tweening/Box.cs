using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

/// <summary>A plain object with one float, tweened through a property the way canvas types plug in.</summary>
public sealed class Box
{
    public float value;

    public static readonly TweenProperty<Box, float> property = new ValueProperty();

    private sealed class ValueProperty : TweenProperty<Box, float>
    {
        public override float Get(Box target) => target.value;

        public override void Set(Box target, float value) => target.value = value;
    }
}
