/*
 * Pins how an entity's component slots behave and how components travel between those slots and
 * the pools shared through the context. xUnit builds a new instance of the class for each test
 * case, so every case starts with an unused context. The tests change slots directly or through
 * the typed members, then read the result from the slots, from group events or from the pools.
 * Many of them compare instances rather than values, because reuse is what they check.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Entities;

public sealed class EntityTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void ACreatedEntityIsEnabledEmptyHeldByItsContextAndTakesTheNextCreationIndex()
    {
        var first = _context.CreateEntity();
        var second = _context.CreateEntity();

        Assert.Equal(0, first.creationIndex);
        Assert.Equal(1, second.creationIndex);
        Assert.True(second.isEnabled);
        Assert.Empty(second.GetComponentIndices());
        // The single hold is the context's own; nothing else has retained the entity.
        Assert.Equal(1, second.retainCount);
        Assert.True(_context.HasEntity(second));
        Assert.Equal(2, _context.count);
    }

    [Fact]
    public void ReplacingWithNullRemovesAPresentComponentAndLeavesAnEmptySlotAlone()
    {
        var entity = _context.CreateEntity().AddHealth(3);
        var removed = new List<int>();
        // The listener sits on the Health group alone, so the untouched Name slot is judged by its
        // own flag below.
        _context.GetGroup(TestMatcher.Health).OnEntityRemoved += (_, _, index, _) => removed.Add(index);

        entity.ReplaceComponent(TestEntity.Health, null);
        entity.ReplaceComponent(TestEntity.Name, null);

        Assert.False(entity.hasHealth);
        Assert.False(entity.hasName);
        Assert.Equal([TestEntity.Health], removed);
    }

    [Fact]
    public void ReplacingOnAnEmptySlotAddsTheComponent()
    {
        var entity = _context.CreateEntity();
        var added = 0;
        _context.GetGroup(TestMatcher.Health).OnEntityAdded += (_, _, _, _) => added++;

        entity.ReplaceHealth(5);

        Assert.Equal(5, entity.health.value);
        Assert.Equal(1, added);
    }

    [Fact]
    public void ReplacingPoolsThePreviousInstanceButNeverTheInstanceItKeeps()
    {
        var entity = _context.CreateEntity().AddHealth(1);
        var first = entity.health;
        var pool = entity.GetComponentPool(TestEntity.Health);

        // Putting back the instance already in the slot must not pool it, or a later create could
        // hand out a component that is still in use here.
        entity.ReplaceComponent(TestEntity.Health, first);
        Assert.Empty(pool);

        entity.ReplaceHealth(2);
        // The pool was empty when the value 2 was set, so a second instance was needed; only then
        // did the first one go to the pool.
        Assert.Same(first, Assert.Single(pool));
        Assert.NotSame(first, entity.health);
    }

    [Fact]
    public void ARemovedComponentIsReusedByTheNextCreateOfItsIndexOnly()
    {
        var entity = _context.CreateEntity().AddHealth(7).AddName("a");
        var health = entity.health;

        entity.RemoveHealth();
        var other = _context.CreateEntity();
        // The Name pool is empty, as the first entity still holds its name, so a new instance
        // comes back although a health component is waiting in its own pool.
        var name = other.CreateComponent<NameComponent>(TestEntity.Name);
        var reused = (HealthComponent)other.CreateComponent(TestEntity.Health, typeof(HealthComponent));

        Assert.NotSame(entity.name, name);
        Assert.Same(health, reused);
        // The old value survives pooling: code that reuses a component must write its fields
        // before relying on them.
        Assert.Equal(7, reused.value);
        Assert.Same(_context.componentPools[TestEntity.Health], other.GetComponentPool(TestEntity.Health));
    }

    [Theory]
    [InlineData("remove")]
    [InlineData("replace")]
    [InlineData("destroy")]
    public void AComponentBackInItsPoolNoLongerHoldsWhatItReferredToButKeepsItsPlainValues(string way)
    {
        var entity = _context.CreateEntity().AddView(new object()).AddHealth(7);
        // Both instances are captured while they are in their slots, since each way of letting go
        // takes them out.
        var view = (ViewComponent)entity.GetComponent(TestEntity.View);
        var health = entity.health;

        switch (way)
        {
            case "remove":
                entity.RemoveComponent(TestEntity.View);
                entity.RemoveHealth();
                break;
            case "replace":
                // Built directly rather than taken from the pool, so the pool ends up with just
                // the component that was replaced.
                entity.ReplaceComponent(TestEntity.View, new ViewComponent { value = new object() });
                entity.ReplaceHealth(8);
                break;
            default:
                entity.Destroy();
                break;
        }

        Assert.Same(view, Assert.Single(_context.componentPools[TestEntity.View]));
        Assert.Null(view.value);
        Assert.Equal(7, health.value);
    }

    [Fact]
    public void TheTextFormNamesTheComponentsInIndexOrder()
    {
        var entity = _context.CreateEntity().AddView();
        // Set after the view was added, yet named first in the text: the order follows the
        // component index, not the order of adding. The 0 in the text is the creation index.
        entity.isDestroyed = true;

        Assert.Equal("Entity_0(Destroyed, View)", entity.ToString());
    }

    [Fact]
    public void HasComponentsNeedsAllAndHasAnyComponentNeedsOne()
    {
        var entity = _context.CreateEntity().AddHealth(1).AddView();

        Assert.True(entity.HasComponents([TestEntity.Health, TestEntity.View]));
        Assert.False(entity.HasComponents([TestEntity.Health, TestEntity.Name]));
        Assert.True(entity.HasAnyComponent([TestEntity.Name, TestEntity.View]));
        Assert.False(entity.HasAnyComponent([TestEntity.Name, TestEntity.Destroyed]));
        // An empty slot reads as null here rather than throwing.
        Assert.Null(entity.GetComponent(TestEntity.Name));
        Assert.Equal([TestEntity.Health, TestEntity.View], entity.GetComponentIndices());
        Assert.Equal(2, entity.GetComponents().Length);
    }

    [Fact]
    public void FlagInstancesAreSharedAndMaySitInSeveralSlotsAndInThePool()
    {
        var first = _context.CreateEntity();
        var second = _context.CreateEntity();

        first.isDestroyed = true;
        second.isDestroyed = true;
        first.isDestroyed = false;
        second.isDestroyed = false;
        var third = _context.CreateEntity();
        third.isDestroyed = true;

        // One flag instance serves all three entities. At the end it sits in the third entity's
        // slot and in the pool at once, which the pooling code has to tolerate.
        Assert.Same(TestEntity.destroyedComponent, third.GetComponent(TestEntity.Destroyed));
        Assert.Same(TestEntity.destroyedComponent, Assert.Single(_context.componentPools[TestEntity.Destroyed]));
    }
}
