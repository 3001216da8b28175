/*
 * Checks a reactive system fed by two collectors, one for Health and one for Name. The collectors
 * gather changed entities and keep hold of them; Execute unites the two sets, filters them, passes
 * the rest on in one list and then lets go of everything, even when that step throws. A nested
 * test system records each pass, and retain counts and entity reuse show whether the holds are
 * gone. The system must exist before the entities change, or its collectors see nothing.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Systems;

public sealed class MultiReactiveSystemTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void AnEntityCollectedByTwoCollectorsIsExecutedOnceAndEverythingIsLetGoAfterwards()
    {
        var contexts = new TestContexts(_context);
        var system = new HealthOrNameSystem(contexts);
        var both = _context.CreateEntity().AddHealth(1).AddName("a");
        // Has Health but no Name, so it is collected and then filtered out. Destroying it leaves
        // the collector as its holder, which keeps it out of the pool until Execute has run.
        var filteredOut = _context.CreateEntity().AddHealth(1);
        filteredOut.Destroy();

        system.Execute();

        Assert.Equal(1, system.triggerRequests);
        Assert.Equal([both], Assert.Single(system.passes));
        Assert.Equal(1, both.retainCount);
        // The same object comes back only if the system let go of the filtered entity as well, not
        // just of those it passed on.
        Assert.Same(filteredOut, _context.CreateEntity());
    }

    [Fact]
    public void WhenExecuteThrowsTheBufferAndTheUnitedSetAreStillLetGo()
    {
        var system = new HealthOrNameSystem(new TestContexts(_context)) { fail = true };
        var entity = _context.CreateEntity().AddHealth(1).AddName("a");

        Assert.Throws<InvalidOperationException>(system.Execute);

        Assert.Equal(1, entity.retainCount);
        // The replace makes the Health group raise events again, so the entity is collected anew.
        // The second throw and second pass show that the first failure left the system able to
        // work.
        entity.ReplaceHealth(2);
        Assert.Throws<InvalidOperationException>(system.Execute);
        Assert.Equal(2, system.passes.Count);
    }

    private sealed class TestContexts(TestContext test) : IContexts
    {
        public TestContext test { get; } = test;

        public IContext[] allContexts => [test];
    }

    private sealed class HealthOrNameSystem(TestContexts contexts) : MultiReactiveSystem<TestEntity, TestContexts>(contexts)
    {
        public int triggerRequests;
        public bool fail;
        public readonly List<List<TestEntity>> passes = [];

        protected override ICollector<TestEntity>[] GetTrigger(TestContexts contexts)
        {
            triggerRequests++;
            return [contexts.test.CreateCollector(TestMatcher.Health), contexts.test.CreateCollector(TestMatcher.Name)];
        }

        /// <summary>
        /// Needs both components, although either one is enough to be collected.
        /// </summary>
        protected override bool Filter(TestEntity entity) => entity.hasHealth && entity.hasName;

        protected override void Execute(List<TestEntity> entities)
        {
            // Stores a copy, so that the record stays intact whatever happens to the passed list
            // later, and does so before the throw, so that failed passes are counted too.
            passes.Add([.. entities]);
            if (fail)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }
}
