/*
 * Pairs a getter with a setter in one shared static property per animated value; the Fade
 * extensions pass theirs to TweenManager.To with the object to change.
 */
using System.Numerics;
using Brickfall.Engine.Rendering;

namespace Brickfall.Engine.Tweening;

/// <summary>Fades of sprites and 3D texts in the world, and a camera's view offset; the renderer or camera is the tween's target.</summary>
public static class RenderingTweens
{
    public static readonly TweenProperty<Camera, Vector3> CameraViewOffset =
        TweenProperty.Of((Camera target) => target.ViewOffset, (target, value) => target.ViewOffset = value);

    /// <summary>
    /// As a quaternion property it selects the rotation overloads of Punch and Shake, which take
    /// Euler degrees and turn them on after the start rotation.
    /// </summary>
    public static readonly TweenProperty<Camera, Quaternion> CameraViewTurn =
        TweenProperty.Of((Camera target) => target.ViewTurn, (target, value) => target.ViewTurn = value);

    public static readonly TweenProperty<SpriteRenderer, float> SpriteAlpha =
        TweenProperty.Of((SpriteRenderer target) => target.Alpha, (target, value) => target.Alpha = value);

    public static readonly TweenProperty<TextMesh, float> TextMeshAlpha =
        TweenProperty.Of((TextMesh target) => target.Alpha, (target, value) => target.Alpha = value);

    /// <summary>
    /// To throws on a null sprite and raises a negative duration to 0; alpha is passed on
    /// unclamped.
    /// </summary>
    public static Tweener<float> Fade(this TweenManager tweens, SpriteRenderer sprite, float alpha, float duration) =>
        tweens.To(sprite, SpriteAlpha, alpha, duration);

    /// <summary>
    /// Eases with the manager's DefaultEase, which To sets on the rented core.
    /// </summary>
    public static Tweener<float> Fade(this TweenManager tweens, TextMesh text, float alpha, float duration) =>
        tweens.To(text, TextMeshAlpha, alpha, duration);
}
