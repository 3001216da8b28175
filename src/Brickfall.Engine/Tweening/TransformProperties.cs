using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tweening;

/// <summary>The tweenable values of a <see cref="Transform"/>, one shared property object each.</summary>
public static class TransformProperties
{
    public static readonly TweenProperty<Transform, Vector3> position = new PositionProperty();
    public static readonly TweenProperty<Transform, Vector3> localPosition = new LocalPositionProperty();
    public static readonly TweenProperty<Transform, Quaternion> rotation = new RotationProperty();
    public static readonly TweenProperty<Transform, Quaternion> localRotation = new LocalRotationProperty();
    public static readonly TweenProperty<Transform, Vector3> eulerAngles = new EulerAnglesProperty();
    public static readonly TweenProperty<Transform, Vector3> localEulerAngles = new LocalEulerAnglesProperty();
    public static readonly TweenProperty<Transform, Vector3> localScale = new LocalScaleProperty();

    private sealed class PositionProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.position;

        public override void Set(Transform target, Vector3 value) => target.position = value;
    }

    private sealed class LocalPositionProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.localPosition;

        public override void Set(Transform target, Vector3 value) => target.localPosition = value;
    }

    private sealed class RotationProperty : TweenProperty<Transform, Quaternion>
    {
        public override Quaternion Get(Transform target) => target.rotation;

        public override void Set(Transform target, Quaternion value) => target.rotation = value;
    }

    private sealed class LocalRotationProperty : TweenProperty<Transform, Quaternion>
    {
        public override Quaternion Get(Transform target) => target.localRotation;

        public override void Set(Transform target, Quaternion value) => target.localRotation = value;
    }

    private sealed class EulerAnglesProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.eulerAngles;

        public override void Set(Transform target, Vector3 value) => target.eulerAngles = value;
    }

    private sealed class LocalEulerAnglesProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.localEulerAngles;

        public override void Set(Transform target, Vector3 value) => target.localEulerAngles = value;
    }

    private sealed class LocalScaleProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.localScale;

        public override void Set(Transform target, Vector3 value) => target.localScale = value;
    }
}
