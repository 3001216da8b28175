/*
 * Checks the two systems that gate start-up, each run directly on a fresh Contexts.
 * AllServicesInitializedSystem raises its flag when no pending initialisation is left, and
 * AppInitializedSystem raises its own when both the services flag and the scenes flag are set. The
 * tests change the state by hand and then call Initialize or Execute, since the systems act on it
 * in those passes.
 */
using Brickfall.App.Startup;
using Brickfall.Core;
using Brickfall.Ecs;

namespace Brickfall.Tests.App.Startup;

public sealed class ReadinessSystemsTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void AllServicesAreInitialisedInThePassInWhichTheLastPendingServiceReports()
    {
        var system = new AllServicesInitializedSystem(_contexts);
        // Plain objects are enough as keys for pending services; two separate instances are never
        // equal.
        object adjust = new(), facebook = new();
        _contexts.app.AddPendingInitialization(adjust);
        _contexts.app.AddPendingInitialization(facebook);

        system.Initialize();
        Assert.False(_contexts.app.areAllServicesInitialized, "two services are still pending");

        Assert.True(_contexts.app.RemovePendingInitialization(adjust));
        system.Execute();
        Assert.False(_contexts.app.areAllServicesInitialized, "one service is still pending");

        _contexts.app.RemovePendingInitialization(facebook);
        system.Execute();
        Assert.True(_contexts.app.areAllServicesInitialized);
        Assert.False(_contexts.app.RemovePendingInitialization(facebook), "a service reports once");
    }

    [Fact]
    public void WithNoServicePendingTheInitialisePassReportsAllServicesReady()
    {
        // With nothing pending no removal will ever follow, so Initialize itself has to raise the
        // flag; Execute is deliberately not called.
        new AllServicesInitializedSystem(_contexts).Initialize();

        Assert.True(_contexts.app.areAllServicesInitialized);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheApplicationWaitsForTheLaterOfTheTwoReadinessFlags(bool servicesFirst, bool scenesFirst)
    {
        var system = new AppInitializedSystem(_contexts);
        _contexts.app.areAllServicesInitialized = servicesFirst;
        _contexts.app.areAllScenesPreloaded = scenesFirst;
        system.Execute();
        Assert.False(_contexts.app.isAppInitialized);

        // One of the two flags is already set, so this adds the missing one and the same lines
        // serve both orders.
        _contexts.app.areAllServicesInitialized = true;
        _contexts.app.areAllScenesPreloaded = true;
        system.Execute();

        Assert.True(_contexts.app.isAppInitialized);
    }

    [Fact]
    public void BothReadinessFlagsInOnePassAnnounceTheApplicationOnce()
    {
        // The listener is called through AppEventSystems, which runs after the system that raises
        // the flag.
        var system = new Feature("Frame").Add(new AppInitializedSystem(_contexts)).Add(new AppEventSystems(_contexts));
        var listener = new CountingListener();
        _contexts.app.CreateEntity().AddAnyAppInitializedListener(listener);

        _contexts.app.areAllServicesInitialized = true;
        _contexts.app.areAllScenesPreloaded = true;
        system.Execute();
        // Nothing changes between the two passes, so a system that announced a standing flag again
        // would bring the count to 2.
        system.Execute();

        Assert.Equal(1, listener.Count);
    }

    private sealed class CountingListener : IAnyAppInitializedListener
    {
        public int Count { get; private set; }

        public void OnAnyAppInitialized(AppEntity entity) => Count++;
    }
}
