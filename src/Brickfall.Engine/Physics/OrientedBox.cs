/*
 * Stores a box as a centre, half sizes and three axes worked out once from the rotation, so that
 * later calls need only dot products. The axes are of unit length, and Reach is right, only if the
 * quaternion is normalised; the constructor does not check it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brickfall.Engine.Physics;

/// <summary>A box in world space: its centre, its three unit axes and its half size along each.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Centre;
    public readonly Vector3 Half;
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;

    public OrientedBox(Vector3 centre, Quaternion rotation, Vector3 half)
    {
        Centre = centre;
        Half = half;
        float x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        // The axes are the columns of the quaternion's rotation matrix. A quarter turn about Z (z
        // = w = 0.7071) gives X = (0, 1, 0) and Y = (-1, 0, 0).
        _axisX = new Vector3(1f - 2f * (y * y + z * z), 2f * (x * y + w * z), 2f * (x * z - w * y));
        _axisY = new Vector3(2f * (x * y - w * z), 1f - 2f * (x * x + z * z), 2f * (y * z + w * x));
        _axisZ = new Vector3(2f * (x * z + w * y), 2f * (y * z - w * x), 1f - 2f * (x * x + y * y));
    }

    /// <summary>
    /// Any index but 0 and 1 gives the Z axis.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Axis(int index) => index == 0 ? _axisX : index == 1 ? _axisY : _axisZ;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HalfAlong(int index) => index == 0 ? Half.X : index == 1 ? Half.Y : Half.Z;

    /// <summary>How far the box reaches from its centre along a unit direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Reach(Vector3 direction) =>
        Half.X * MathF.Abs(Vector3.Dot(_axisX, direction))
        + Half.Y * MathF.Abs(Vector3.Dot(_axisY, direction))
        + Half.Z * MathF.Abs(Vector3.Dot(_axisZ, direction));
}
