/*
 * Pins down the rotation convention of EulerAngles and the way a Transform combines its local
 * values with its parent's. Angles are in degrees, and results are compared within a small
 * tolerance because they come from float arithmetic. The objects here are in no scene, so
 * placement is tested without one.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.SceneGraph;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]   // yaw turns forward to the right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]  // pitch turns forward down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]   // roll turns right to up
    public void EulerAnglesRotateAsTheWorldConventionSays(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var rotated = Vector3.Transform(new Vector3(vx, vy, vz), EulerAngles.ToQuaternion(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), rotated) < 1e-5f, $"got {rotated}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(30, 200, 100)]
    public void EulerAnglesSurviveARoundTrip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        // Compares rotations and not angles, since different angle triples can describe the same
        // rotation.
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negation are the same rotation, so the dot product may be near 1 or
        // -1; hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerAngles.FromQuaternion(q)}");
    }

    [Fact]
    public void ZAppliesBeforeXBeforeY()
    {
        var combined = EulerAngles.ToQuaternion(30, 40, 50);
        // A System.Numerics quaternion product applies its right-hand factor first, so this reads
        // as z, then x, then y.
        var stepwise = EulerAngles.ToQuaternion(0, 40, 0) * EulerAngles.ToQuaternion(30, 0, 0) * EulerAngles.ToQuaternion(0, 0, 50);
        Assert.True(MathF.Abs(Quaternion.Dot(combined, stepwise)) > 0.99999f);
    }

    [Fact]
    public void WorldPlacementFollowsTheParentChain()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c");
        child.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), yawed to (2, 0, 0) and moved by (5, 0, 0),
        // giving (7, 0, 0).
        AssertNear(new Vector3(7, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Forward takes the parent's yaw but not its scale, so its length stays 1.
        AssertNear(new Vector3(1, 0, 0), child.Transform.Forward);

        // Setting the world position solves for the local one: minus the parent's position it is
        // (0, 0, -4), turned back (4, 0, 0), and halved by the scale (2, 0, 0).
        child.Transform.Position = new Vector3(5, 0, -4);
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
