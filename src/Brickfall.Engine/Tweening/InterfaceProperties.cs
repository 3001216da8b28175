/*
 * Pairs a getter with a setter for each animatable interface value, so that one shared object can
 * serve many tweens, with the element passed in on each call. Single-component values are written
 * by rebuilding the whole struct around the current one.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tweening;

/// <summary>Tweenable values of interface elements, one shared property object each.</summary>
public static class InterfaceProperties
{
    public static readonly TweenProperty<Graphic, float> GraphicAlpha =
        TweenProperty.Of((Graphic target) => target.Color.A, (target, value) => target.Color = target.Color.WithAlpha(value));

    /// <summary>
    /// Writes alpha along with the other channels, so this and a GraphicAlpha tween on the same
    /// graphic overwrite each other's alpha.
    /// </summary>
    public static readonly TweenProperty<Graphic, Color> GraphicColor =
        TweenProperty.Of((Graphic target) => target.Color, (target, value) => target.Color = value);

    public static readonly TweenProperty<CanvasGroup, float> GroupAlpha =
        TweenProperty.Of((CanvasGroup target) => target.Alpha, (target, value) => target.Alpha = value);

    /// <summary>
    /// Takes the current Y at each write, so an AnchoredY tween can run alongside.
    /// </summary>
    public static readonly TweenProperty<RectTransform, float> AnchoredX =
        TweenProperty.Of((RectTransform target) => target.AnchoredPosition.X,
            (target, value) => target.AnchoredPosition = target.AnchoredPosition with { X = value });

    public static readonly TweenProperty<RectTransform, float> AnchoredY =
        TweenProperty.Of((RectTransform target) => target.AnchoredPosition.Y,
            (target, value) => target.AnchoredPosition = target.AnchoredPosition with { Y = value });

    public static readonly TweenProperty<Image, float> FillAmount =
        TweenProperty.Of((Image target) => target.FillAmount, (target, value) => target.FillAmount = value);
}
