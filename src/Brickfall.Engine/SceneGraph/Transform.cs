/*
 * Stores a local position, rotation and scale, and derives world values on demand by walking up
 * the parents, so a parent's move shows in its children at once. World setters convert into the
 * parent's space and then use the local setters, which raise Version; a parent's change leaves a
 * child's Version as it was. Points pass through scale, rotation and position, directions through
 * rotation alone.
 */
using System.Numerics;

namespace Brickfall.Engine.SceneGraph;

/// <summary>Position, rotation and scale of a scene object, local to its parent and in the world.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Increases whenever the local position, rotation or scale is set.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Version++; }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Version++; }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(_localPosition) : _localPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        // Solves parent * local = world for local, so the parent's inverse must stand on the left.
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// Multiplied per axis without regard to rotation: under a parent scaled (2, 1, 1), an unscaled
    /// child turned 90 degrees about Z still reports (2, 1, 1).
    /// </summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost matrix applies first: scale, rotate, translate, then
            // the parent's matrix.
            var local = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is { } p ? local * p.LocalToWorldMatrix : local;
        }
    }

    /// <summary>
    /// With scale 2, no rotation, position (1, 0, 0) and no parent, (3, 0, 0) becomes (7, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) =>
        Vector3.Transform(Vector3.Transform(point * _localScale, _localRotation) + _localPosition, ParentMatrix());

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // Undoes the outermost step first: the parents, then translation, rotation and scale, so 7
        // goes back to (7 - 1) / 2 = 3. A zero scale component has no inverse; dividing by it
        // gives infinity or NaN.
        var local = Parent is { } p ? p.InverseTransformPoint(point) : point;
        return Vector3.Transform(local - _localPosition, Quaternion.Inverse(_localRotation)) / _localScale;
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        Position = worldPosition;
        Rotation = worldRotation;
    }

    /// <summary>
    /// The offset runs along the parent's axes, whatever this object's own rotation.
    /// </summary>
    public void Translate(Vector3 offset) => LocalPosition += offset;

    private Matrix4x4 ParentMatrix() => Parent is { } p ? p.LocalToWorldMatrix : Matrix4x4.Identity;
}
