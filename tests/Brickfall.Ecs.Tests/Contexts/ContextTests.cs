/*
 * Pins how an entity context numbers, clears and resets its entities. Each test builds its own
 * context and takes references to groups, entities or components before the tested call, so that
 * afterwards identity and counts show what was reused, emptied or replaced.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Contexts;

public sealed class ContextTests
{
    [Fact]
    public void CreationIndicesStartWhereTheContextSaysAndCountUpForNewAndReusedEntities()
    {
        var context = new TestContext(startCreationIndex: 10);
        var first = context.CreateEntity();
        first.Destroy();

        var reused = context.CreateEntity();

        Assert.Same(first, reused);
        // The first entity took index 10; destroying it let the same object be handed out again,
        // yet the count moved on to 11.
        Assert.Equal(11, reused.creationIndex);
    }

    [Fact]
    public void DestroyAllEntitiesDestroysEveryLiveEntityWithRemovedEvents()
    {
        var context = new TestContext();
        var removed = 0;
        context.GetGroup(TestMatcher.Health).OnEntityRemoved += (_, _, _, _) => removed++;
        // The third entity has no health and so never enters the Health group: three entities are
        // destroyed, but two removed events are expected.
        var entities = new[] { context.CreateEntity().AddHealth(1), context.CreateEntity().AddHealth(2), context.CreateEntity() };

        context.DestroyAllEntities();

        Assert.Equal(0, context.count);
        Assert.Equal(2, removed);
        Assert.All(entities, e => Assert.False(e.isEnabled));
        Assert.Empty(context.GetEntities());
    }

    [Fact]
    public void ResetMakesTheContextBehaveAsIfNew()
    {
        var context = new TestContext(startCreationIndex: 5);
        var oldGroup = context.GetGroup(TestMatcher.Health);
        context.AddEntityIndex(new PrimaryEntityIndex<TestEntity, int>("Health", oldGroup, (_, c) => ((HealthComponent)c).value));
        var oldHolder = new object();
        var held = context.CreateEntity().AddHealth(1);
        // This extra hold outlasts the reset, so the entity is let go only by the release at the
        // end.
        held.Retain(oldHolder);
        var pooled = context.CreateEntity().AddHealth(2);
        var pooledHealth = pooled.health;
        pooled.Destroy();
        var oldCollector = context.CreateCollector(TestMatcher.Health.AddedOrRemoved());

        context.Reset();
        // Taken after the reset, so that whatever the reset itself made the collector gather does
        // not count against the new entity's health.
        var collectedAtReset = oldCollector.count;
        var entity = context.CreateEntity().AddHealth(3);

        Assert.Equal(5, entity.creationIndex);
        Assert.False(held.isEnabled);
        Assert.NotSame(pooled, entity);
        Assert.NotSame(pooledHealth, entity.health);
        Assert.NotSame(oldGroup, context.GetGroup(TestMatcher.Health));
        Assert.Equal(0, oldGroup.count);
        Assert.Equal(collectedAtReset, oldCollector.count);
        Assert.Throws<EcsException>(() => context.GetEntityIndex("Health"));
        Assert.Equal(1, context.count);

        // A holder from before the reset letting go must not hand its entity to the fresh context.
        oldCollector.Deactivate();
        held.Release(oldHolder);
        Assert.NotSame(held, context.CreateEntity());
    }
}
