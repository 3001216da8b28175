/*
 * Checks how reactive systems gather changed entities through a collector, filter them when a pass
 * runs and hand the survivors to their execute callback. The tests change entities on a fresh
 * context, call Execute and then look at the recorded passes or at the retain counts. Most of them
 * build their system with Record, which copies each pass into the shared _passes list.
 * HealthSystem covers the other way in, where the system is given a context and asks for its
 * collector itself. A change counts only if it happens after the collector exists, so creation
 * order matters here.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Systems;

public sealed class ReactiveSystemTests
{
    private readonly TestContext _context = new();
    private readonly List<List<TestEntity>> _passes = [];

    [Fact]
    public void AnAddedKindFilterSeesTheStateAtPassTimeAndSkipsAnEntityThatLostTheComponent()
    {
        var system = Record(_context.CreateCollector(TestMatcher.Health), e => e.hasHealth);
        var kept = _context.CreateEntity().AddHealth(1);
        // This entity is collected when it gains Health but has lost it by the time the filter
        // runs, so it must be dropped in Execute.
        _context.CreateEntity().AddHealth(1).RemoveHealth();

        system.Execute();

        Assert.Equal([kept], Assert.Single(_passes));
    }

    [Fact]
    public void ARemovedKindFilterSkipsAnEntityThatGotTheComponentBackOrWasOnlyReplaced()
    {
        var lost = _context.CreateEntity().AddHealth(1);
        var regained = _context.CreateEntity().AddHealth(1);
        var replaced = _context.CreateEntity().AddHealth(1);
        // The collector is created after the three entities have gained Health, so only what
        // follows can reach it.
        var system = Record(_context.CreateCollector(TestMatcher.Health.Removed()), e => !e.hasHealth);

        lost.RemoveHealth();
        regained.RemoveHealth().AddHealth(2);
        replaced.ReplaceHealth(2);
        system.Execute();

        Assert.Equal([lost], Assert.Single(_passes));
    }

    [Fact]
    public void AnIdleSystemOrOneWhoseFilterTakesNothingDoesNotExecute()
    {
        var system = Record(_context.CreateCollector(TestMatcher.Health), _ => false);

        // Nothing has been collected at this point. The second Execute has one entity, which the
        // filter refuses. Neither may call the callback with an empty list.
        system.Execute();
        _context.CreateEntity().AddHealth(1);
        system.Execute();

        Assert.Empty(_passes);
    }

    [Fact]
    public void ExecuteHoldsItsEntitiesAloneAndItsOwnChangesAreCollectedForTheNextPass()
    {
        var collector = _context.CreateCollector(TestMatcher.Health);
        var holdersDuringExecute = 0;
        var system = Record(collector, e => e.hasHealth, entities =>
        {
            // Read before ReplaceHealth, because that change makes the collector take hold of the
            // entity again.
            holdersDuringExecute = entities[0].retainCount;
            entities[0].ReplaceHealth(entities[0].health.value + 1);
        });
        var entity = _context.CreateEntity().AddHealth(1);

        system.Execute();

        Assert.Equal(2, holdersDuringExecute);
        Assert.Equal(1, collector.count);
        // The pass has let go, but the collector now holds the entity for the next one, so the
        // count is again 2.
        Assert.Equal(2, entity.retainCount);
        system.Execute();
        Assert.Equal(2, _passes.Count);
        // Health starts at 1 and each of the two passes adds one.
        Assert.Equal(3, entity.health.value);
    }

    [Fact]
    public void WhenExecuteThrowsTheBufferedEntitiesAreStillLetGo()
    {
        var system = Record(_context.CreateCollector(TestMatcher.Health), e => e.hasHealth, entities =>
        {
            entities[0].Destroy();
            throw new InvalidOperationException("boom");
        });
        var entity = _context.CreateEntity().AddHealth(1);

        Assert.Throws<InvalidOperationException>(system.Execute);

        Assert.Equal(0, entity.retainCount);
        // The context hands the same instance out again once nobody holds it. Adding Health to it
        // also gives the collector something new, so the Execute below reaches the throwing
        // callback again and shows that the system still runs after a failure.
        Assert.Same(entity, _context.CreateEntity().AddHealth(2));
        Assert.Throws<InvalidOperationException>(system.Execute);
    }

    [Fact]
    public void ASystemBuiltOnAContextAsksForItsTriggerOnceAndMissesEarlierChanges()
    {
        _context.CreateEntity().AddHealth(1);

        var system = new HealthSystem(_context);
        system.Execute();
        var later = _context.CreateEntity().AddHealth(2);
        system.Execute();

        Assert.Equal(1, system.triggerRequests);
        Assert.Equal([later], Assert.Single(system.passes));
    }

    [Fact]
    public void ADeactivatedSystemCollectsNothingAndClearDropsWhatWasCollected()
    {
        var system = Record(_context.CreateCollector(TestMatcher.Health), _ => true);
        var entity = _context.CreateEntity().AddHealth(1);

        // Clear drops the AddHealth above, the replace to 2 falls in the inactive stretch, and
        // only the replace to 3 is left to make a pass.
        system.Clear();
        system.Execute();
        system.Deactivate();
        entity.ReplaceHealth(2);
        system.Execute();
        system.Activate();
        entity.ReplaceHealth(3);
        system.Execute();

        Assert.Equal([entity], Assert.Single(_passes));
    }

    private LambdaReactiveSystem Record(ICollector<TestEntity> collector, Func<TestEntity, bool> filter, Action<List<TestEntity>>? execute = null) =>
        new(collector, filter, entities =>
        {
            // The list is copied so that later changes to it cannot alter the record, and recorded
            // before the callback so that a throwing pass is kept too.
            _passes.Add([.. entities]);
            execute?.Invoke(entities);
        });

    private sealed class HealthSystem(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        /// <summary>
        /// Starts at zero before the base constructor runs, so even a GetTrigger call made from
        /// there is counted.
        /// </summary>
        public int triggerRequests;
        public readonly List<List<TestEntity>> passes = [];

        protected override ICollector<TestEntity> GetTrigger(Context<TestEntity> context)
        {
            triggerRequests++;
            return context.CreateCollector(TestMatcher.Health);
        }

        protected override bool Filter(TestEntity entity) => entity.hasHealth;

        protected override void Execute(List<TestEntity> entities) => passes.Add([.. entities]);
    }
}
