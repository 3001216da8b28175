/*
 * Shorthands that start a tween on an interface element by passing the element, its shared
 * property, the end value and the duration to the manager's To. End values are absolute, not
 * offsets.
 */
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tweening;

/// <summary>Fades and moves of interface elements; each tween's target is the element, so killing by element stops it.</summary>
public static class InterfaceTweens
{
    public static Tweener<float> Fade(this TweenManager tweens, Graphic graphic, float alpha, float duration) =>
        tweens.To(graphic, InterfaceProperties.GraphicAlpha, alpha, duration);

    public static Tweener<float> Fade(this TweenManager tweens, CanvasGroup group, float alpha, float duration) =>
        tweens.To(group, InterfaceProperties.GroupAlpha, alpha, duration);

    /// <summary>
    /// Writes X alone, so it combines with MoveAnchoredY for a diagonal move.
    /// </summary>
    public static Tweener<float> MoveAnchoredX(this TweenManager tweens, RectTransform rect, float x, float duration) =>
        tweens.To(rect, InterfaceProperties.AnchoredX, x, duration);

    public static Tweener<float> MoveAnchoredY(this TweenManager tweens, RectTransform rect, float y, float duration) =>
        tweens.To(rect, InterfaceProperties.AnchoredY, y, duration);
}
