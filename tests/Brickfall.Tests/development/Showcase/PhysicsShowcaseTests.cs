/*
 * Runs the Physics showcase scene for 150 frames and checks what a swinging ball does to a brick
 * tower. A brick counts as held while its rigidbody is kinematic, so the number freed is the drop
 * in that count.
 */
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering.Particles;

namespace Brickfall.Tests.Development.Showcase;

[Collection(ProcessWideStateCollection.Name)]
public class PhysicsShowcaseTests
{
    [Fact]
    public void TheSwingingBallFreesBricksOfTheTowerAndSpraysDebris()
    {
        using var run = new ShowcaseRun("Physics");
        Assert.Equal(360, HeldBricks(run));

        run.RunFrames(150);

        var freed = 360 - HeldBricks(run);
        // A range and not an exact number: at least 10 bricks must come loose, while at least 160
        // of the 360 must still be held.
        Assert.InRange(freed, 10, 200);
        Assert.True(run.Find<ParticleSystem>("Debris").ParticleCount > 0, "the first solid contact should have sprayed debris");
        Assert.Empty(run.errors);
    }

    [Fact]
    public void BricksTheBallNeverReachedStayWhereTheyStood()
    {
        using var run = new ShowcaseRun("Physics");
        var top = run.runtime.Stage.Find("Tower/Brick 5,9,5")!;
        var before = top.Transform.Position;

        run.RunFrames(150);

        Assert.True(top.RequireBehaviour<Rigidbody>().IsKinematic);
        // Compared without tolerance, since the simulation doesn't move a kinematic body.
        Assert.Equal(before, top.Transform.Position);
    }

    /// <summary>
    /// Counts the direct children of Tower, each of which needs a Rigidbody.
    /// </summary>
    private static int HeldBricks(ShowcaseRun run)
    {
        var held = 0;
        foreach (var brick in run.runtime.Stage.Find("Tower")!.Children)
        {
            if (brick.RequireBehaviour<Rigidbody>().IsKinematic) held++;
        }
        return held;
    }
}
