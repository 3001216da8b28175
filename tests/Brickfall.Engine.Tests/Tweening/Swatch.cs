using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

/// <summary>An object with a colour, plugged in the way images and texts are.</summary>
public sealed class Swatch
{
    public Color color = Color.White;

    public static readonly TweenProperty<Swatch, Color> colorProperty =
        TweenProperty.Of((Swatch target) => target.color, (target, value) => target.color = value);

    public static readonly ColorAlphaProperty alphaProperty = new(colorProperty);
}
