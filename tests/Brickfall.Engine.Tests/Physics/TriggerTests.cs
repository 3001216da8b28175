/*
 * Checks how colliders report contacts: triggers through TriggerEntered and solid colliders
 * through ContactEntered. The tests place bodies so that the moment and speed of a touch can be
 * worked out by hand, subscribe before the first step, run the world for a fixed time and then
 * read the collected contacts. They cover single reports, the calling thread, handlers that change
 * bodies during a step, and the speed given with a solid contact.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

// Resizing the shared worker pool must not meet steps of other tests' worlds on other threads.
[Collection(nameof(WorkerPoolCollection))]
public class TriggerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ATriggerReportsEachEnteringColliderOnceOnTheMainThread(int threads)
    {
        using var world = PhysicsTesting.World();
        world.ThreadCount = threads;
        world.Platform();
        // The zone reaches from y = 0 to y = 4 and 3 units to each side, so the two falling bricks
        // start above it and have to pass through it to reach the platform.
        var zone = world.CreateBody(new Vector3(0f, 2f, 0f), isKinematic: true);
        var trigger = zone.AddCollider(new BoxCollider(new Vector3(6f, 4f, 6f)) { IsTrigger = true });
        var first = world.Brick(new Vector3(-1f, 8f, 0f), isKinematic: false);
        var second = world.Brick(new Vector3(1f, 10f, 0f), isKinematic: false);
        // This held brick is inside the zone from the start and never moves. The count of two
        // below holds only if it is not reported.
        world.Brick(new Vector3(2f, 0.5f, 2f));
        var told = new List<PhysicsContact>();
        var mainThread = Environment.CurrentManagedThreadId;
        var otherThreads = 0;
        trigger.TriggerEntered += contact =>
        {
            told.Add(contact);
            // Counted rather than asserted here, so that a call from a worker thread shows up as a
            // plain failure after the run.
            if (Environment.CurrentManagedThreadId != mainThread)
                otherThreads++;
        };

        world.RunSeconds(4f);

        Assert.Equal(2, told.Count);
        // The contact is told from the subscriber's side: Collider is the trigger, and Other is
        // what entered it.
        Assert.Contains(told, c => c.OtherBody == first && c.Other == first.Colliders[0] && c.Collider == trigger);
        Assert.Contains(told, c => c.OtherBody == second);
        Assert.Equal(0, otherThreads);
        Assert.True(first.Position.Y < 1f && second.Position.Y < 1f, "a trigger must not hold up what falls into it");
    }

    [Fact]
    public void ATriggerHandlerMayDisableEveryColliderThatEntersInOneStep()
    {
        using var world = PhysicsTesting.World();
        var floor = world.CreateBody(new Vector3(0f, -5f, 0f), isKinematic: true);
        var trigger = floor.AddCollider(new BoxCollider(new Vector3(40f, 2f, 40f)) { IsTrigger = true });
        // Equal heights make the three bricks reach the trigger's top at y = -4 in the same step,
        // after falling 3.5 units.
        var bricks = new[] { -3f, 0f, 3f }.Select(x => world.Brick(new Vector3(x, 0f, 0f), isKinematic: false)).ToArray();
        var told = 0;
        trigger.TriggerEntered += contact =>
        {
            told++;
            // Disabling a body while contacts of the same step are still being told must not lose
            // the reports for the other two.
            contact.OtherBody.Enabled = false;
        };

        world.RunSeconds(2f);

        Assert.Equal(3, told);
        Assert.All(bricks, brick => Assert.False(brick.Enabled));
        // A brick touches the trigger when its centre is at -3.5. Left enabled, it would fall
        // about 19 units in two seconds, so this range shows that it stopped soon after the touch.
        Assert.All(bricks, brick => Assert.InRange(brick.Position.Y, -5f, -3.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASolidColliderReportsItsFirstContactWithEachColliderOnce(bool ballFirst)
    {
        using var world = PhysicsTesting.World();
        var ball = world.CreateBody(new Vector3(0f, 4f, 0f));
        // The ball's collider is added either before those of the platform and the brick or after
        // them, because the report must not depend on which collider of a pair came first.
        if (ballFirst)
            ball.AddCollider(new SphereCollider(0.5f));
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 0.5f, 0f));
        var solid = ballFirst ? ball.Colliders[0] : ball.AddCollider(new SphereCollider(0.5f));
        var told = new List<PhysicsContact>();
        solid.ContactEntered += told.Add;

        // The ball falls 2.5 units onto the held brick, whose top is at y = 1, and the run goes on
        // long after that touch; staying in contact must not raise a second report.
        world.RunSeconds(3f);

        var contact = Assert.Single(told);
        Assert.Same(brick.Colliders[0], contact.Other);
        Assert.Same(solid, contact.Collider);
    }

    [Fact]
    public void ASolidContactTellsTheSpeedTheBodiesMetAt()
    {
        using var world = PhysicsTesting.World();
        var platform = world.Platform();
        var dropped = world.Brick(new Vector3(-3f, 4f, 0f), isKinematic: false);
        var resting = world.Brick(new Vector3(3f, 0.5f, 0f));
        var told = new List<PhysicsContact>();
        platform.Colliders[0].ContactEntered += told.Add;

        // Long enough for the held brick to lie on the platform for a while, yet too short for the
        // dropped one to land, which takes about 0.84 seconds.
        world.RunSeconds(0.2f);
        // Letting the brick go where it already touches the platform must give one report with
        // hardly any speed, not a repeat and not a made-up impact.
        resting.IsKinematic = false;
        world.RunSeconds(2f);

        var fall = Assert.Single(told, contact => contact.Other == dropped.Colliders[0]);
        var release = Assert.Single(told, contact => contact.Other == resting.Colliders[0]);
        // Falling 3.5 units is 8.3 units per second at the touch; the contact may begin a step early or late.
        Assert.InRange(fall.Speed, 7.5f, 8.8f);
        Assert.True(release.Speed < 1f, $"a body let go where it rests met the platform at {release.Speed}");
    }
}
