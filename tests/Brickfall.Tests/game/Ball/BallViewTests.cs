/*
 * Checks how the wrecking ball turns a shot's force into reach, explosion force and mass, and how
 * its contacts release held bricks and count them. Each test builds its own BallRig, calls Set,
 * SetForce and Fire on the view in that order, and then runs enough frames for the swing to
 * strike. Results come from three places: the cube-hit listener, the hit count in the game
 * context, and the kinematic flag and position of the bricks. A brick counts as held while it is
 * kinematic.
 */
using System.Numerics;
using Brickfall.Ecs;
using Brickfall.Engine.Physics.Components;

namespace Brickfall.Tests.Game.Ball;

/// <summary>
/// The tests share static contexts, and xUnit does not run the tests of one collection in parallel,
/// so no other test of the collection can reset them midway.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public class BallViewTests
{
    /// <summary>
    /// Half the diagonal of a unit cube is √3 / 2 ≈ 0.866, rounded up. It is the furthest any point
    /// of a brick can lie from its centre.
    /// </summary>
    private const float BrickHalfDiagonal = 0.87f;

    /// <summary>
    /// The rows fit these rules: reach is a tenth of the force but at least 6, explosion a tenth of
    /// the force, mass the force but at least 10. A perfect hit multiplies reach and mass by ten
    /// tenths more than plain scaling would suggest: force 95 gives reach 9.5 × 5 = 47.5, explosion
    /// 9.5 × 2 = 19 and mass 95 × 10 = 950.
    /// </summary>
    [Theory]
    [InlineData(90f, false, 9f, 9f, 90f)]       // exactly at the perfect share is not perfect
    [InlineData(95f, true, 47.5f, 19f, 950f)]
    [InlineData(30f, false, 6f, 3f, 30f)]
    [InlineData(5f, false, 6f, 0.5f, 10f)]
    [InlineData(100f, true, 50f, 20f, 1000f)]
    public void TheForceSetsReachExplosionAndMass(float force, bool perfect, float radius, float explosion, float mass)
    {
        using var rig = new BallRig(perfectHitPercentage: 0.9f);

        rig.View.SetForce(force);

        Assert.Equal(perfect, rig.Ball.IsPerfectHit);
        Assert.Equal(radius, rig.Ball.Radius, 3);
        Assert.Equal(explosion, rig.Ball.ExplotionForce, 3);
        Assert.Equal(mass, rig.Ball.Rigidbody.Body.Mass, 3);
        Assert.Equal(perfect, rig.View.BallTransform.SceneObject.Find("Fire")!.ActiveSelf);
    }

    [Fact]
    public void ContactsReleaseTheHeldBricksInTheUprightCapsuleAndReportEachOnce()
    {
        using var rig = new BallRig();
        var reports = new List<(List<Rigidbody> Bricks, Vector3 Ball)>();
        // The list is copied and the ball's position taken inside the listener, because both have
        // to describe the moment of the contact and the ball moves on afterwards.
        rig.View.AddOnCubeHitListener(bricks => reports.Add((new List<Rigidbody>(bricks), rig.Ball.Rigidbody.Position)));
        rig.View.Set(new Vector3(0f, 5f, 0f), 10f);
        rig.View.SetForce(50f);   // reach 6 before the first solid contact, 5 after it
        var held = new Dictionary<Rigidbody, Vector3>();
        // Positions are noted before the shot, since released bricks move and could no longer be
        // measured against the reach.
        foreach (var brick in rig.Bricks) held[brick] = brick.Transform.Position;
        rig.View.Fire();

        rig.Frames(260);

        Assert.NotEmpty(reports);
        var (first, ball) = reports[0];
        var beyondReach = 0;
        foreach (var (brick, position) in held)
        {
            var distance = DistanceToUpright(position, ball);
            // Reach at the first report is 5 or 6, so only clear cases are judged. A centre nearer
            // than 5 − 0.87 = 4.13 means the whole brick is within the smaller reach; one beyond 6
            // + 0.87 = 6.87 means no part of it is within the larger. Bricks in between may go
            // either way.
            if (distance < 5f - BrickHalfDiagonal) Assert.True(first.Contains(brick), $"{brick.Name} at {position} lies {distance} from the capsule around the ball at {ball}, yet stayed held");
            if (distance > 6f + BrickHalfDiagonal) beyondReach++;
            if (distance > 6f + BrickHalfDiagonal) Assert.False(first.Contains(brick), $"{brick.Name} at {position} lies {distance} from the capsule around the ball at {ball}, yet was released");
        }
        var reported = new HashSet<Rigidbody>();
        foreach (var (bricks, _) in reports)
        {
            foreach (var brick in bricks)
            {
                // Add returns false for a brick already in the set, so this also catches one that
                // comes back in a later report.
                Assert.True(reported.Add(brick), $"{brick.Name} was reported twice");
                Assert.False(brick.IsKinematic, $"{brick.Name} was reported but still held");
            }
        }
        Assert.Equal(reported.Count, rig.Contexts.game.hitCount!.Value);
        // Without a brick out of reach, the check that far bricks stay held would pass without
        // testing anything.
        Assert.True(beyondReach > 0, "some bricks should have been beyond the first contact's reach");
    }

    [Fact]
    public void TheHandlerCanCountBricksOfItsOwnAndTheBallAddsOnTop()
    {
        using var rig = new BallRig();
        var released = 0;
        rig.Contexts.game.SetHitCount(4);
        rig.View.AddOnCubeHitListener(bricks =>
        {
            released += bricks.Count;
            rig.Contexts.game.ReplaceHitCount(rig.Contexts.game.hitCount!.Value + 100);
        });
        rig.View.Set(new Vector3(0f, 5f, 0f), 10f);
        rig.View.SetForce(50f);
        rig.View.Fire();

        rig.Frames(260);

        Assert.True(released > 0);
        // The handler adds 100 per report and the remainder drops those hundreds, so the number of
        // reports need not be known. With reports of 30 and 12 bricks the count ends at 4 + 200 +
        // 42 = 246, and 246 − 4 − 42 = 200 leaves 0. If the ball's own 42 were missing, the result
        // would be 158 and leave 58.
        Assert.Equal(0, (rig.Contexts.game.hitCount!.Value - 4 - released) % 100);
    }

    /// <summary>
    /// With the rig's default share of 0.9, force 95 is a perfect hit and 50 is not. The perfect
    /// one must report exactly once; the other at least twice, with no upper limit.
    /// </summary>
    [Theory]
    [InlineData(95f, 1, 1)]
    [InlineData(50f, 2, int.MaxValue)]
    public void APerfectHitReleasesBricksOnlyAtItsFirstContact(float force, int fewestReports, int mostReports)
    {
        using var rig = new BallRig();
        var reports = 0;
        rig.View.AddOnCubeHitListener(bricks =>
        {
            // A brick held again after the first contact stands within reach of every later one.
            if (reports++ == 0) bricks[0].IsKinematic = true;
        });
        rig.View.Set(new Vector3(0f, 5f, 0f), 10f);
        rig.View.SetForce(force);
        rig.View.Fire();

        rig.Frames(260);

        Assert.InRange(reports, fewestReports, mostReports);
    }

    [Fact]
    public void TheFirstSolidContactTellsTheEffectsOnceAndPushesLooseBricksAway()
    {
        using var rig = new BallRig();
        rig.View.Set(new Vector3(0f, 5f, 0f), 10f);
        rig.View.SetForce(80f);
        rig.View.Fire();

        rig.Frames(260);

        var haptics = rig.Contexts.app.GetGroup(AppMatcher.TapticImpactFeedback).GetEntities(new List<AppEntity>());
        var haptic = Assert.Single(haptics);
        Assert.Equal(Brickfall.Services.Haptics.ImpactFeedback.Heavy, haptic.tapticImpactFeedback!.Value);
        // The bricks' centres start at z 2.5 or less, so one beyond 6 has travelled at least 3.5
        // along the swing.
        Assert.Contains(rig.Bricks, b => !b.IsKinematic && b.Transform.Position.Z > 6f);
    }

    [Fact]
    public void BricksReleasedInAnEarlierShotAreNotCountedAgain()
    {
        using var rig = new BallRig();
        var reported = new HashSet<Rigidbody>();
        var twice = 0;
        rig.View.AddOnCubeHitListener(bricks =>
        {
            foreach (var brick in bricks) if (!reported.Add(brick)) twice++;
        });
        // The same bricks stand in the way both times, and those loosened by the first shot stay
        // loose. MoveOut and 70 frames clear the ball away before it is set up again. The hit
        // count is not reset in between, so it has to equal the distinct bricks of both shots.
        for (var shot = 0; shot < 2; shot++)
        {
            rig.View.Set(new Vector3(0f, 5f, 0f), 10f);
            rig.View.SetForce(50f);
            rig.View.Fire();
            rig.Frames(260);
            rig.View.MoveOut();
            rig.Frames(70);
        }

        Assert.Equal(0, twice);
        Assert.Equal(reported.Count, rig.Contexts.game.hitCount!.Value);
    }

    [Fact]
    public void ASwingThatReleasesNothingStillRewritesTheHitCount()
    {
        using var rig = new BallRig();
        rig.Contexts.game.SetHitCount(7);
        // The collector is created after the count is set to 7, so that first write is not
        // collected.
        var rewrites = rig.Contexts.game.CreateCollector(GameMatcher.HitCount);
        // At x 20 the ball passes 17 units from the nearest face of the block, far outside its
        // reach of 6.
        rig.View.Set(new Vector3(20f, 10f, 0f), 12f);
        rig.View.SetForce(50f);
        rig.View.Fire();

        var frames = 0;
        while (rig.Ball.Rigidbody.Position.Z < 0f && frames++ < 600) rig.Frames(1);
        Assert.Equal(0, rewrites.count);
        // Three seconds are turned into frames with the rig's own frame length. The rewrite is due
        // within them, and it must leave the value at 7.
        rig.Frames((int)(3f / rig.FrameSeconds));

        Assert.Equal(1, rewrites.count);
        Assert.Equal(7, rig.Contexts.game.hitCount!.Value);
    }

    /// <summary>
    /// Distance from a point to an upright segment that starts at the ball and is 30 high. For a
    /// ball at y 5, a brick at y 9.5 is level with the segment and only its sideways distance
    /// counts; one at y 3 is clamped to the lower end and measured to the ball itself.
    /// </summary>
    private static float DistanceToUpright(Vector3 point, Vector3 bottom)
    {
        var along = Math.Clamp(point.Y - bottom.Y, 0f, 30f);
        return Vector3.Distance(point, bottom + new Vector3(0f, along, 0f));
    }
}
