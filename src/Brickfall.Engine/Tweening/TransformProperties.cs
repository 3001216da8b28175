using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tweening;

/// <summary>The tweenable values of a <see cref="Transform"/>, one shared property object each.</summary>
public static class TransformProperties
{
    public static readonly TweenProperty<Transform, Vector3> Position = new PositionProperty();
    public static readonly TweenProperty<Transform, Vector3> LocalPosition = new LocalPositionProperty();
    public static readonly TweenProperty<Transform, Quaternion> Rotation = new RotationProperty();
    public static readonly TweenProperty<Transform, Quaternion> LocalRotation = new LocalRotationProperty();
    public static readonly TweenProperty<Transform, Vector3> EulerAngles = new EulerAnglesProperty();
    public static readonly TweenProperty<Transform, Vector3> LocalEulerAngles = new LocalEulerAnglesProperty();
    public static readonly TweenProperty<Transform, Vector3> LocalScale = new LocalScaleProperty();

    private sealed class PositionProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.Position;

        public override void Set(Transform target, Vector3 value) => target.Position = value;
    }

    private sealed class LocalPositionProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.LocalPosition;

        public override void Set(Transform target, Vector3 value) => target.LocalPosition = value;
    }

    private sealed class RotationProperty : TweenProperty<Transform, Quaternion>
    {
        public override Quaternion Get(Transform target) => target.Rotation;

        public override void Set(Transform target, Quaternion value) => target.Rotation = value;
    }

    private sealed class LocalRotationProperty : TweenProperty<Transform, Quaternion>
    {
        public override Quaternion Get(Transform target) => target.LocalRotation;

        public override void Set(Transform target, Quaternion value) => target.LocalRotation = value;
    }

    private sealed class EulerAnglesProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.EulerAngles;

        public override void Set(Transform target, Vector3 value) => target.EulerAngles = value;
    }

    private sealed class LocalEulerAnglesProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.LocalEulerAngles;

        public override void Set(Transform target, Vector3 value) => target.LocalEulerAngles = value;
    }

    private sealed class LocalScaleProperty : TweenProperty<Transform, Vector3>
    {
        public override Vector3 Get(Transform target) => target.LocalScale;

        public override void Set(Transform target, Vector3 value) => target.LocalScale = value;
    }
}
