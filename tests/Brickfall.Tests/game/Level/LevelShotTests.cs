/*
 * Follows one shot from the target being set to the ball being used up, on a small level made for
 * the test. On the way it checks the ball, the aim cross and the camera, and at the end that the
 * hit count, the progress and the bricks still standing agree. The steps depend on each other's
 * timing, so the frames run between the checks are part of the test.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelShotTests
{
    [Fact]
    public void AShotAtTheShapeSwingsTheBallInKnocksBricksDownCountsThemAndIsResolved()
    {
        // A box of 6 by 6 by 6 holds 216 bricks, the total used in the last check.
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root })
            .UntilGameInitialized();
        var view = game.StartLevel(0);
        game.RunFrames(60);
        var ball = view.SceneObject.Find("WreckingBall")!;
        Assert.False(ball.ActiveSelf, "the ball hangs out of sight until a shot");
        var bounds = view.ShapeBounds;
        var contexts = game.Contexts;

        // The impact point is the middle of the face with the lowest z, and 0.6 is the force of
        // the shot.
        contexts.game.SetTarget(0.6f, bounds.Center - new Vector3(0f, 0f, bounds.Extents.Z));
        game.RunFrames(1);
        Assert.True(ball.ActiveSelf);
        Assert.True(view.SceneObject.Find("AimCross")!.ActiveSelf, "the cross marks the impact point");
        // By now the camera must have finished its move to the side view.
        game.RunFrames(62);
        var camera = contexts.app.mainCamera!.Value.Cam.Transform;
        AssertNear(view.CameraPosition(bounds, EulerAngles.ToQuaternion(20, 40, 0)), camera.Position, "the camera watches the shot from the side");
        game.RunUntil(() => contexts.game.hasHitCount && contexts.game.hitCount!.Value > 0, maxFrames: 300);

        // Counted at the first hit, while bricks are loose; only bricks no longer kinematic have
        // been released.
        var released = view.SceneObject.GetBehavioursInChildren<Rigidbody>([]).Count(body => !body.IsKinematic && body.SceneObject.Layer == 8);
        Assert.True(contexts.game.hitCount!.Value > 0, "the ball knocks bricks down");
        // The count going from 3 to 2 marks the shot as resolved, so the totals below are read
        // only after it.
        game.RunUntil(() => contexts.game.ballCount!.Value == 2, maxFrames: 900);
        Assert.Equal(2, contexts.game.ballCount!.Value);
        Assert.True(released > 0);
        Assert.False(view.SceneObject.Find("AimCross")!.ActiveSelf, "the cross went when bricks fell");
        game.RunFrames(62);
        AssertNear(view.CameraPosition(bounds, EulerAngles.ToQuaternion(10, 10, 0)), camera.Position, "the camera is back for the next aim");
        var hits = contexts.game.hitCount!.Value;
        var share = (float)hits / contexts.game.levelEntity!.cubeCount!.Value;
        // The share must be above the threshold; reaching it exactly does not complete the level.
        Assert.Equal(share > contexts.config.game.LevelCompletePercentage, contexts.game.isLevelComplete);
        // A completed level shows full progress whatever its share; otherwise 54 hits of 216 would
        // give 0.25.
        Assert.Equal(contexts.game.isLevelComplete ? 1f : share, contexts.game.levelProgress!.Value, 5);
        var standing = 0;
        var size = view.GridSize;
        // Visits each grid cell, so that a brick is either counted as hit or found standing, never
        // both or neither.
        for (var x = 0; x < size.X; x++)
            for (var y = 0; y < size.Y; y++)
                for (var z = 0; z < size.Z; z++)
                {
                    if (view.IsStanding(x, y, z))
                        standing++;
                }
        Assert.Equal(216 - hits, standing);
    }

    /// <summary>
    /// Compares by distance, as a camera that has moved need not land on exactly the same floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, found {actual}");
}
