/*
 * Swings a heavy ball on a hinge from level with the pivot and checks the radius at each step and
 * the state at the lowest point. One ball and one hinge serve two placements in turn, so the
 * second also shows that a hinge can be moved and given a new length.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class HingeJointTests
{
    [Fact]
    public void TheHingeKeepsItsBodyAtTheSetDistanceWhileItSwingsThroughItsLowestPointBelowThePivot()
    {
        using var world = PhysicsTesting.World();
        var ball = world.CreateBody(Vector3.Zero, isKinematic: true);
        ball.AddCollider(new SphereCollider(1f));
        ball.Mass = 50f;
        var hinge = world.CreateHinge(ball, Vector3.UnitX, Vector3.Zero);

        foreach (var (pivot, length) in new[] { (new Vector3(0f, 40f, 5f), 30f), (new Vector3(3f, 20f, -2f), 12f) })
        {
            // Held while it is placed, so that the swing begins only with the release below.
            ball.IsKinematic = true;
            PlaceForShot(ball, hinge, pivot, length);
            ball.IsKinematic = false;

            var lowest = SwingHalfway(world, ball, pivot, length);

            // The test never sets Pivot; it has to follow from the ball's pose and the anchor.
            Assert.True(Vector3.Distance(hinge.Pivot, pivot) < 1e-3f, $"the pivot should be {pivot}, is {hinge.Pivot}");
            Assert.True(Vector3.Distance(lowest.Position, pivot - new Vector3(0f, length, 0f)) < 0.05f * length,
                $"the lowest point should be below the pivot at {pivot.Y - length}, was {lowest.Position}");
            Assert.True(lowest.Velocity.Z > 0f && MathF.Abs(lowest.Velocity.X) < 0.1f, $"the ball should pass the lowest point moving along +z, moved {lowest.Velocity}");
        }
    }

    // The rig of the wrecking ball: turned a quarter about x, placed level with the pivot on its −z side, and the
    // pivot given in the ball's own frame.
    private static void PlaceForShot(PhysicsBody ball, HingeJoint hinge, Vector3 pivot, float length)
    {
        // The turn maps the anchor (0, −length, 0) to (0, 0, +length) in the world. With pivot (0,
        // 40, 5) and length 30 the ball is at (0, 40, −25), and the anchor lands back on the
        // pivot.
        ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        ball.Position = pivot + new Vector3(0f, 0f, -length);
        hinge.ConnectedAnchor = new Vector3(0f, -length, 0f);
    }

    private static (Vector3 Position, Vector3 Velocity) SwingHalfway(PhysicsWorld world, PhysicsBody ball, Vector3 pivot, float length)
    {
        var lowest = (Position: ball.Position, Velocity: Vector3.Zero);
        // From level, a pendulum reaches its lowest point after about 1.85·√(length/g) and the far
        // side after twice that, so 2.5 ends in between.
        var steps = (int)(2.5f * MathF.Sqrt(length / 9.81f) / PhysicsWorld.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            world.Step();
            var distance = Vector3.Distance(ball.Position, pivot);
            Assert.True(MathF.Abs(distance - length) < 0.02f * length, $"step {i}: the ball should stay {length} from the pivot, is {distance}");
            if (ball.Position.Y < lowest.Position.Y)
                lowest = (ball.Position, ball.Velocity);
        }
        return lowest;
    }
}
