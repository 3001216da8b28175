/*
 * Drops free bricks onto a held slab and checks what the world tells its impact listener about the
 * landings. The tests build a world with PhysicsTesting, install a Recorder as its listener before
 * stepping, and read the recorded impacts only after RunSeconds has returned. FirstOf and Involves
 * then pick out the reports for one pair of bodies.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

[Collection(nameof(WorkerPoolCollection))]
public class ImpactTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EachNewContactIsToldOnceOnTheMainThreadWithTheSpeedTheBodiesMetAt(int threads)
    {
        using var world = PhysicsTesting.World();
        world.ThreadCount = threads;
        var platform = world.Platform();
        var low = world.Brick(new Vector3(-3f, 1.5f, 0f), isKinematic: false);
        // A brick is a unit cube placed by its centre, so this one's underside starts at y = 11
        // and the low one's at y = 1.
        var high = world.Brick(new Vector3(3f, 11.5f, 0f), isKinematic: false);
        var listener = new Recorder();
        world.ImpactListener = listener;

        world.RunSeconds(3f);

        Assert.Equal(0, listener.OtherThreads);
        var first = FirstOf(listener.Impacts, low, platform);
        var second = FirstOf(listener.Impacts, high, platform);
        // Falling 1 and 11 units meet the slab at about sqrt(2 g h).
        Assert.InRange(first.Speed, 3.5f, 5.5f);
        Assert.InRange(second.Speed, 13.5f, 15.5f);
        // The speed limit leaves room for a slow second touch after the landing; only the hard
        // impact has to be single.
        Assert.Single(listener.Impacts, impact => Involves(impact, high, platform) && impact.Speed > 1f);
    }

    [Fact]
    public void ClearingTheListenerStopsTheReports()
    {
        using var world = PhysicsTesting.World();
        world.Platform();
        world.Brick(new Vector3(0f, 3f, 0f), isKinematic: false);
        var listener = new Recorder();
        world.ImpactListener = listener;
        world.ImpactListener = null;

        world.RunSeconds(2f);

        Assert.Empty(listener.Impacts);
    }

    private static PhysicsImpact FirstOf(List<PhysicsImpact> impacts, PhysicsBody a, PhysicsBody b) =>
        impacts.First(impact => Involves(impact, a, b));

    /// <summary>
    /// A report may name either body as the collider's own side, so both orders count as the same
    /// pair.
    /// </summary>
    private static bool Involves(PhysicsImpact impact, PhysicsBody a, PhysicsBody b) =>
        (impact.Collider.Body == a && impact.Other.Body == b) || (impact.Collider.Body == b && impact.Other.Body == a);

    private sealed class Recorder : IImpactListener
    {
        /// <summary>
        /// Taken at construction, so a Recorder has to be created on the thread that steps the
        /// world.
        /// </summary>
        private readonly int _mainThread = Environment.CurrentManagedThreadId;

        public List<PhysicsImpact> Impacts { get; } = [];

        public int OtherThreads { get; private set; }

        public void OnImpact(in PhysicsImpact impact)
        {
            Impacts.Add(impact);
            if (Environment.CurrentManagedThreadId != _mainThread)
                OtherThreads++;
        }
    }
}
