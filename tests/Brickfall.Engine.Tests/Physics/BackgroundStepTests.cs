/*
 * Covers the split form of a physics advance, in which BeginAdvance starts the steps and
 * CompleteAdvance finishes them and returns how many ran. The tests compare it with a plain
 * Advance, tie contact handlers to the completing thread, and check that other calls are refused
 * in between, that leftover time is kept and that a world can be disposed in mid-step. RunCollapse
 * plays the same collapse in either form and records what the comparison needs.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

[Collection(nameof(WorkerPoolCollection))]
public class BackgroundStepTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 4)]
    [InlineData(3f, 4)]
    public void AnAdvanceInTwoHalvesMovesAndTellsAsOneAdvanceDoes(float stepsPerFrame, int threads)
    {
        var inLine = RunCollapse(stepsPerFrame, threads, inTwoHalves: false);
        var halves = RunCollapse(stepsPerFrame, threads, inTwoHalves: true);

        Assert.Equal(inLine.Poses, halves.Poses);
        Assert.Equal(inLine.Contacts, halves.Contacts);
        // Two runs without a single contact would also compare equal, so the collapse must have
        // produced some.
        Assert.NotEmpty(halves.Contacts);
    }

    [Fact]
    public void ContactHandlersOfAStepOnTheWorkerRunOnTheThreadThatCompletesIt()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        var brick = world.Brick(new Vector3(0f, 1.5f, 0f), isKinematic: false);
        var handlerThreads = new HashSet<int>();
        brick.Colliders[0].ContactEntered += _ => handlerThreads.Add(Environment.CurrentManagedThreadId);

        for (var i = 0; i < 90; i++)
        {
            world.BeginAdvance(PhysicsWorld.StepSeconds);
            world.CompleteAdvance();
        }

        // The set has to hold exactly this thread's id, so the test also fails if the brick never
        // landed and no handler ran.
        Assert.Equal([Environment.CurrentManagedThreadId], handlerThreads);
    }

    public static TheoryData<string, Action<PhysicsWorld>> CallsWhileAdvancing => new()
    {
        { "advance", w => w.Advance(PhysicsWorld.StepSeconds) },
        { "step", w => w.Step() },
        { "begin another advance", w => w.BeginAdvance(PhysicsWorld.StepSeconds) },
        { "create a body", w => w.CreateBody(Vector3.Zero) },
        { "sphere cast", w => w.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, out _) },
        { "overlap", w => w.OverlapSphere(Vector3.Zero, 1f, new Collider[4]) },
        { "pose digest", w => w.PoseHash() },
        { "reserve", w => w.Reserve(100) },
    };

    [Theory]
    [MemberData(nameof(CallsWhileAdvancing))]
    public void TheWorldRefusesToBeTouchedUntilTheAdvanceIsComplete(string call, Action<PhysicsWorld> touch)
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        world.Brick(new Vector3(0f, 3f, 0f), isKinematic: false);

        world.BeginAdvance(PhysicsWorld.StepSeconds);
        // The exception is only recorded here, so that the advance is completed before anything is
        // asserted. The count of one step then shows that the refused call did not disturb the
        // advance under way.
        var refused = Record.Exception(() => touch(world));
        var steps = world.CompleteAdvance();

        Assert.True(refused is InvalidOperationException, call + " was not refused: " + refused);
        Assert.Equal(1, steps);
        Assert.False(world.IsAdvancing);
        // The same call has to go through now, which shows that the running advance caused the
        // refusal and not the call's arguments.
        touch(world);
    }

    [Fact]
    public void LessThanAStepOfTimeStartsNothingAndKeepsItsTimeForLater()
    {
        using var world = PhysicsTesting.World();
        world.Brick(new Vector3(0f, 10f, 0f), isKinematic: false);

        world.BeginAdvance(0.5f * PhysicsWorld.StepSeconds);
        Assert.False(world.IsAdvancing);
        Assert.Equal(0, world.CompleteAdvance());
        // The first half step was kept, so this one brings the total to a whole step and exactly
        // one runs.
        world.BeginAdvance(0.5f * PhysicsWorld.StepSeconds);
        var steps = world.CompleteAdvance();

        Assert.Equal(1, steps);
        Assert.Equal(1, world.StepCount);
    }

    [Fact]
    public void DisposingAWorldWhileItStepsWaitsForTheStep()
    {
        var world = PhysicsTesting.World();
        world.ThreadCount = 4;
        world.Platform();
        for (var i = 0; i < 200; i++)
            world.Brick(new Vector3(i % 10, 1.5f + i / 10, 0f), isKinematic: false);

        world.BeginAdvance(PhysicsWorld.StepSeconds);
        // No CompleteAdvance comes before this, so Dispose itself has to deal with the step that
        // was begun.
        world.Dispose();

        Assert.Throws<ObjectDisposedException>(() => world.Advance(PhysicsWorld.StepSeconds));
    }

    /// <summary>
    /// Builds 75 held bricks in three layers of 5 by 5, frees them with an explosion and runs 40
    /// frames. Contacts are kept as pairs of collider ids in the order they were told, so both
    /// forms must create their bodies in the same order to be comparable.
    /// </summary>
    private static (ulong[] Poses, List<(int, int)> Contacts) RunCollapse(float stepsPerFrame, int threads, bool inTwoHalves)
    {
        using var world = PhysicsTesting.World();
        world.Deterministic = true;
        world.ThreadCount = threads;
        world.Platform();
        var contacts = new List<(int, int)>();
        var bricks = new List<PhysicsBody>();
        for (var y = 0; y < 3; y++)
        {
            for (var x = -2; x <= 2; x++)
            {
                for (var z = -2; z <= 2; z++)
                {
                    var brick = world.Brick(new Vector3(x, y + 0.5f, z));
                    brick.Colliders[0].ContactEntered += contact => contacts.Add((contact.Collider.Id, contact.Other.Id));
                    bricks.Add(brick);
                }
            }
        }
        world.Step();
        foreach (var brick in bricks)
        {
            brick.IsKinematic = false;
            brick.AddExplosionImpulse(12f, new Vector3(0f, 1f, -4f), 8f);
        }
        var frame = stepsPerFrame * PhysicsWorld.StepSeconds;
        var poses = new List<ulong>();
        for (var i = 0; i < 40; i++)
        {
            if (inTwoHalves)
            {
                world.BeginAdvance(frame);
                world.CompleteAdvance();
            }
            else
            {
                world.Advance(frame);
            }
            // One hash is taken per frame, not per step: at three steps a frame, it covers the
            // outcome of all three.
            poses.Add(world.PoseHash());
        }
        return (poses.ToArray(), contacts);
    }
}
