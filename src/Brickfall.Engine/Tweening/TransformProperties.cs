/*
 * Exposes position, rotation and scale of a transform as getter and setter pairs that
 * TransformTweens hands to the manager. Rotation appears both as a quaternion and as Euler angles
 * because the two blend differently: a quaternion goes between orientations, angles move component
 * by component.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tweening;

/// <summary>The tweenable values of a <see cref="Transform"/>, one shared property object each.</summary>
public static class TransformProperties
{
    public static readonly TweenProperty<Transform, Vector3> Position =
        TweenProperty.Of((Transform target) => target.Position, (target, value) => target.Position = value);

    public static readonly TweenProperty<Transform, Vector3> LocalPosition =
        TweenProperty.Of((Transform target) => target.LocalPosition, (target, value) => target.LocalPosition = value);

    public static readonly TweenProperty<Transform, Quaternion> Rotation =
        TweenProperty.Of((Transform target) => target.Rotation, (target, value) => target.Rotation = value);

    public static readonly TweenProperty<Transform, Quaternion> LocalRotation =
        TweenProperty.Of((Transform target) => target.LocalRotation, (target, value) => target.LocalRotation = value);

    /// <summary>
    /// The blend runs from the angles captured at the start, not from angles read back, so with
    /// linear ease 0 to 720 passes 360 halfway and makes two full turns, which a quaternion end
    /// value could not express.
    /// </summary>
    public static readonly TweenProperty<Transform, Vector3> EulerAngles =
        TweenProperty.Of((Transform target) => target.EulerAngles, (target, value) => target.EulerAngles = value);

    public static readonly TweenProperty<Transform, Vector3> LocalEulerAngles =
        TweenProperty.Of((Transform target) => target.LocalEulerAngles, (target, value) => target.LocalEulerAngles = value);

    public static readonly TweenProperty<Transform, Vector3> LocalScale =
        TweenProperty.Of((Transform target) => target.LocalScale, (target, value) => target.LocalScale = value);
}
