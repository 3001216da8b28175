using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

/// <summary>An object with a colour, plugged in the way images and texts are.</summary>
public sealed class Swatch
{
    public Color color = Color.White;

    public static readonly TweenProperty<Swatch, Color> colorProperty = new ColorProperty();
    public static readonly ColorAlphaProperty alphaProperty = new(colorProperty);

    private sealed class ColorProperty : TweenProperty<Swatch, Color>
    {
        public override Color Get(Swatch target) => target.color;

        public override void Set(Swatch target, Color value) => target.color = value;
    }
}
