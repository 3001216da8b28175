/*
 * Checks that the physics world spreads the start of a very large release over several steps. A
 * full-strength target is set on the Fortress level, and the released bricks are split into those
 * already started and those still waiting, then compared by distance from the impact and by the
 * time the queue takes to empty.
 */
using System.Numerics;
using Brickfall.Engine.Physics.Components;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LargeReleaseTests
{
    [Fact]
    public void APerfectShotAtTheLargestLevelStartsItsBricksOverAFewStepsNearestTheImpactFirst()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var names = game.Contexts.game.levelNames!.Value;
        var view = game.StartLevel(names.IndexOf("Fortress"));
        game.RunFrames(60);
        var bounds = view.ShapeBounds;
        // A point on the face with the lowest z, half a unit above the bottom of the shape.
        var impact = new Vector3(bounds.Center.X, bounds.Center.Y - bounds.Extents.Y + 0.5f, bounds.Center.Z - bounds.Extents.Z);
        var world = game.Engine.PhysicsScene.World;
        var bricks = view.SceneObject.GetBehavioursInChildren<Rigidbody>([]).Where(body => body.SceneObject.Layer == 8).ToList();

        game.Contexts.game.SetTarget(1f, impact);
        game.RunUntil(() => world.WaitingCount > 0, maxFrames: 600);
        // One more frame leaves some bricks started and others still queued, which both lists
        // need.
        game.RunFrames(1);
        var released = bricks.Where(brick => !brick.IsKinematic).ToList();
        var waiting = released.Where(brick => brick.Body.IsWaiting).ToList();
        var started = released.Where(brick => !brick.Body.IsWaiting).ToList();
        var frames = game.RunUntil(() => world.WaitingCount == 0, maxFrames: 60);

        // Guards the setup: a release that fits into one or two steps would not test the
        // spreading.
        Assert.True(released.Count > 2 * world.MaxActivationsPerStep, $"a perfect shot should release thousands of bricks, released {released.Count}");
        Assert.NotEmpty(started);
        Assert.True(MeanDistance(started, impact) < MeanDistance(waiting, impact), "the bricks nearest the impact should start first");
        // Integer division plus one covers a partly filled last step: 250 waiting at 100 a step
        // allow 3 frames.
        Assert.InRange(frames, 1, waiting.Count / world.MaxActivationsPerStep + 1);
        Assert.All(released, brick => Assert.False(brick.Body.IsWaiting));
    }

    private static float MeanDistance(List<Rigidbody> bricks, Vector3 point) => bricks.Average(brick => Vector3.Distance(brick.Position, point));
}
