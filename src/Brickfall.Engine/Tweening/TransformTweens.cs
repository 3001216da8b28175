/*
 * Turns each call into one tween on the manager: moves, turns and scales go through To with an
 * absolute end value, punches and shakes through Punch and Shake with an offset around the value
 * held when the tween starts. Since a punch or shake returns to that captured value, one started
 * while another still displaces the same property settles at the displaced value. Killing one
 * midway leaves the offset in place; completing it brings the start value back.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// Tweens of a <see cref="Transform"/>: moves, turns, scales, punches and shakes. The transform is the
/// tweens' target, so <c>tweens.Kill(transform)</c> stops them. Punches and shakes of the position work in
/// the parent's space (the local position).
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// The path is fixed in world space, so a parent that moves meanwhile does not carry it along,
    /// unlike MoveLocal.
    /// </summary>
    public static Tweener<Vector3> Move(this TweenManager tweens, Transform transform, Vector3 position, float duration) =>
        tweens.To(transform, TransformProperties.Position, position, duration);

    public static Tweener<Vector3> MoveLocal(this TweenManager tweens, Transform transform, Vector3 localPosition, float duration) =>
        tweens.To(transform, TransformProperties.LocalPosition, localPosition, duration);

    /// <summary>Turns the world rotation the shortest way.</summary>
    public static Tweener<Quaternion> Rotate(this TweenManager tweens, Transform transform, Quaternion rotation, float duration) =>
        tweens.To(transform, TransformProperties.Rotation, rotation, duration);

    /// <summary>Turns the local rotation the shortest way.</summary>
    public static Tweener<Quaternion> RotateLocal(this TweenManager tweens, Transform transform, Quaternion localRotation, float duration) =>
        tweens.To(transform, TransformProperties.LocalRotation, localRotation, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way or angle by angle.</summary>
    public static Tween Rotate(this TweenManager tweens, Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? tweens.Rotate(transform, EulerAngles.ToQuaternion(eulerAngles), duration)
            : tweens.To(transform, TransformProperties.EulerAngles, eulerAngles, duration);

    /// <summary>Turns the local rotation to Euler angles in degrees, the shortest way or angle by angle.</summary>
    public static Tween RotateLocal(this TweenManager tweens, Transform transform, Vector3 localEulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? tweens.RotateLocal(transform, EulerAngles.ToQuaternion(localEulerAngles), duration)
            : tweens.To(transform, TransformProperties.LocalEulerAngles, localEulerAngles, duration);

    /// <summary>
    /// The end scale replaces the current one and is no factor: from 2 to 3 ends at 3, not 6.
    /// </summary>
    public static Tweener<Vector3> Scale(this TweenManager tweens, Transform transform, Vector3 localScale, float duration) =>
        tweens.To(transform, TransformProperties.LocalScale, localScale, duration);

    public static Tweener<Vector3> Scale(this TweenManager tweens, Transform transform, float localScale, float duration) =>
        tweens.To(transform, TransformProperties.LocalScale, new Vector3(localScale), duration);

    /// <summary>
    /// Each swing is a half sine wave that shrinks with progress. With vibrato 10 and linear ease
    /// the first peak, at progress 0.05, reaches 0.95 of the punch, and the second, at 0.15,
    /// reaches 0.85 on the opposite side times elasticity. Elasticity 0 therefore rests at the
    /// start during the opposite swings. Vibrato below 1 counts as 1.
    /// </summary>
    public static Tween PunchPosition(this TweenManager tweens, Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(transform, TransformProperties.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The offset becomes a quaternion multiplied after the start rotation, so the degrees turn
    /// about the transform's own axes.
    /// </summary>
    public static Tween PunchRotation(this TweenManager tweens, Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(transform, TransformProperties.LocalRotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is added to the scale: 0.2 on a scale of 1 peaks near 1.19.
    /// </summary>
    public static Tween PunchScale(this TweenManager tweens, Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(transform, TransformProperties.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The path is drawn from the random source once, when the shake starts, and loops repeat it.
    /// Randomness, clamped to 0..180 degrees, bounds how far each jolt strays from the reverse of
    /// the last; 0 swings along one line. With vibrato 10 and fadeOut the first jolt has 10/11 of
    /// the strength.
    /// </summary>
    public static Tween ShakePosition(this TweenManager tweens, Transform transform, float strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        tweens.Shake(transform, TransformProperties.LocalPosition, new Vector3(strength), duration, vibrato, randomness, fadeOut, random);

    /// <summary>
    /// Strength scales a random unit direction axis by axis, so a zero component keeps that axis
    /// still, as (1, 1, 0) does for a flat shake.
    /// </summary>
    public static Tween ShakePosition(this TweenManager tweens, Transform transform, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        tweens.Shake(transform, TransformProperties.LocalPosition, strength, duration, vibrato, randomness, fadeOut, random);

    public static Tween ShakeRotation(this TweenManager tweens, Transform transform, float strengthDegrees, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        tweens.Shake(transform, TransformProperties.LocalRotation, new Vector3(strengthDegrees), duration, vibrato, randomness, fadeOut, random);

    public static Tween ShakeRotation(this TweenManager tweens, Transform transform, Vector3 strengthDegrees, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        tweens.Shake(transform, TransformProperties.LocalRotation, strengthDegrees, duration, vibrato, randomness, fadeOut, random);

    /// <summary>
    /// One strength does not mean uniform scaling, as the axes get different offsets; a strength
    /// well above the start scale can push an axis below zero.
    /// </summary>
    public static Tween ShakeScale(this TweenManager tweens, Transform transform, float strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        tweens.Shake(transform, TransformProperties.LocalScale, new Vector3(strength), duration, vibrato, randomness, fadeOut, random);
}
