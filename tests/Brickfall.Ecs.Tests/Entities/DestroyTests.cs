/*
 * Follows an entity through destruction: its components are removed with events, it leaves its
 * groups, and its object and components become reusable. The object returns to the pool only once
 * nothing retains it, so the tests watch the retain count and whether the next created entity is
 * the same object.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Entities;

public sealed class DestroyTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void DestroyingRemovesEveryComponentInAscendingIndexOrderWithRemovedEventsOnADisabledEntity()
    {
        // View is added before Health, yet is expected after it below, so the order comes from the
        // component indices and not from the order of adding.
        var entity = _context.CreateEntity().AddView().AddHealth(4);
        entity.isDestroyed = true;
        var seen = new List<string>();
        foreach (var matcher in new[] { TestMatcher.View, TestMatcher.Health, TestMatcher.Destroyed, TestMatcher.Name })
        {
            // The text is built inside the handler because it must capture the entity's state at
            // the moment of the event: already disabled, out of the context and without the
            // component.
            _context.GetGroup(matcher).OnEntityRemoved += (_, removed, index, component) =>
                seen.Add($"{TestEntity.componentNames[index]} enabled={removed.isEnabled} live={_context.HasEntity(removed)} " +
                         $"present={removed.HasComponent(index)} {component.GetType().Name}");
        }

        entity.Destroy();

        Assert.Equal(
            [
                "Destroyed enabled=False live=False present=False DestroyedComponent",
                "Health enabled=False live=False present=False HealthComponent",
                "View enabled=False live=False present=False ViewComponent",
            ],
            seen);
    }

    [Fact]
    public void ADestroyedEntityDoesNotEnterAGroupThatOnlyExcludesTheComponentsItLoses()
    {
        var entity = _context.CreateEntity().AddHealth(1).AddName("a");
        // The entity has both components and so starts outside this group. Losing Health while
        // Name remained would make it match, and destruction must not let that show as an
        // addition.
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Name).NoneOf(TestEntity.Health));
        var added = 0;
        group.OnEntityAdded += (_, _, _, _) => added++;

        entity.Destroy();

        Assert.Equal(0, added);
        Assert.Equal(0, group.count);
    }

    [Fact]
    public void ADestroyedEntityReturnsToThePoolOnlyWhenItsLastHolderLetsGo()
    {
        var holder = new object();
        var entity = _context.CreateEntity().AddHealth(1);
        entity.Retain(holder);

        entity.Destroy();
        // The context has given up its own hold, so the one left belongs to the holder.
        Assert.Equal(1, entity.retainCount);
        Assert.Equal(0, _context.reusableEntitiesCount);
        Assert.Equal(1, _context.retainedEntitiesCount);
        // With the only destroyed entity still held, the pool is empty and a new object is made.
        Assert.NotSame(entity, _context.CreateEntity());

        entity.Release(holder);
        Assert.Equal(1, _context.reusableEntitiesCount);
        Assert.Equal(0, _context.retainedEntitiesCount);
    }

    [Fact]
    public void AReusedEntityObjectComesBackEnabledEmptyAndWithANewCreationIndex()
    {
        var entity = _context.CreateEntity().AddHealth(1).AddView();
        entity.Destroy();

        var reused = _context.CreateEntity();

        Assert.Same(entity, reused);
        // The first use of the object had index 0, so an old index cannot be confused with the new
        // entity.
        Assert.Equal(1, reused.creationIndex);
        Assert.True(reused.isEnabled);
        Assert.Empty(reused.GetComponentIndices());
        Assert.Equal(1, reused.retainCount);
    }

    [Fact]
    public void TheComponentsOfADestroyedEntityGoBackToTheirPools()
    {
        var entity = _context.CreateEntity().AddHealth(1).AddName("n");
        var health = entity.health;
        var name = entity.name;

        entity.Destroy();

        // Single also proves that the component was put back just once.
        Assert.Same(health, Assert.Single(_context.componentPools[TestEntity.Health]));
        Assert.Same(name, Assert.Single(_context.componentPools[TestEntity.Name]));
    }

    [Fact]
    public void AGroupNoLongerHoldsADestroyedEntityAndAReusedObjectOnlyJoinsWhenItMatchesAgain()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var entity = _context.CreateEntity().AddHealth(1);
        entity.Destroy();

        var reused = _context.CreateEntity();
        // The same object was in this group before the destroy, so membership must not survive
        // into its next use.
        Assert.False(group.ContainsEntity(reused));

        reused.AddHealth(2);
        Assert.True(group.ContainsEntity(reused));
    }
}
