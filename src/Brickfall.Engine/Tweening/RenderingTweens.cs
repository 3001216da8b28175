/*
 * Gives sprites and 3D texts an alpha property each and a Fade overload that hands it to the
 * manager's To; the static type of the argument picks the overload. Alpha is the end value to
 * reach, not a change from the current one.
 */
using Brickfall.Engine.Rendering;

namespace Brickfall.Engine.Tweening;

/// <summary>Fades of sprites and 3D texts in the world; the faded object is the tween's target.</summary>
public static class RenderingTweens
{
    public static readonly TweenProperty<SpriteRenderer, float> SpriteAlpha =
        TweenProperty.Of((SpriteRenderer target) => target.Alpha, (target, value) => target.Alpha = value);

    public static readonly TweenProperty<TextMesh, float> TextMeshAlpha =
        TweenProperty.Of((TextMesh target) => target.Alpha, (target, value) => target.Alpha = value);

    public static Tweener<float> Fade(this TweenManager tweens, SpriteRenderer sprite, float alpha, float duration) =>
        tweens.To(sprite, SpriteAlpha, alpha, duration);

    public static Tweener<float> Fade(this TweenManager tweens, TextMesh text, float alpha, float duration) =>
        tweens.To(text, TextMeshAlpha, alpha, duration);
}
