/*
 * Checks how elapsed time is turned into fixed steps, and that a world refuses to be stepped from
 * inside its own contact handler.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class SteppingTests
{
    /// <summary>
    /// Times are in units of one step. Half steps carry over to the next call, but time beyond the
    /// cap of four is dropped: after 10 the next call runs 1, not 4. Negative, zero and NaN times
    /// leave the carried time untouched.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, new[] { 1 })]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 2.5f, 0.5f }, new[] { 2, 1 })]
    [InlineData(new[] { 10f, 1f }, new[] { 4, 1 })]
    [InlineData(new[] { -1f, 0f, float.NaN, 1f }, new[] { 0, 0, 0, 1 })]
    public void AdvanceRunsTheFixedStepsTheElapsedTimeNeedsUpToTheCap(float[] elapsedInSteps, int[] expectedSteps)
    {
        using var world = PhysicsTesting.World();

        var steps = elapsedInSteps.Select(e => world.Advance(e * PhysicsWorld.StepSeconds)).ToArray();

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(expectedSteps.Sum(), world.StepCount);
    }

    [Fact]
    public void AContactHandlerMayNotStepTheWorld()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var ball = world.CreateBody(new Vector3(0f, 2f, 0f));
        ball.AddCollider(new SphereCollider(0.5f)).ContactEntered += _ => world.Step();

        Assert.Throws<InvalidOperationException>(() => world.RunSeconds(2f));
    }
}
