/*
 * Checks how the context caches groups by matcher and what a group returns when read: its entities
 * in a buffer, its single entity and its text form.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Groups;

public sealed class GroupTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void EqualMatchersShareOneCachedGroup()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Health, TestEntity.View));

        // Order and repetition make no difference to a matcher, so the cache finds the same group.
        // The next line reaches the same sets by merging single matchers.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.View, TestEntity.Health, TestEntity.View)));
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestMatcher.View, TestMatcher.Health)));
        Assert.NotSame(group, _context.GetGroup(Matcher<TestEntity>.AnyOf(TestEntity.Health, TestEntity.View)));
    }

    [Fact]
    public void GetEntitiesReplacesTheBufferContents()
    {
        var entity = _context.CreateEntity().AddHealth(1);
        var group = _context.GetGroup(TestMatcher.Health);
        // Starts with an entity that has no Health, so the test fails if the buffer is added to
        // and not cleared first.
        var buffer = new List<TestEntity> { _context.CreateEntity() };

        var result = group.GetEntities(buffer);

        Assert.Same(buffer, result);
        Assert.Equal([entity], buffer);
    }

    [Fact]
    public void GetSingleEntityIsNullForAnEmptyGroupAndTheEntityForOne()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        // Asked on the empty group first: null is a valid answer here, not an error.
        Assert.Null(group.GetSingleEntity());

        var entity = _context.CreateEntity().AddHealth(1);
        Assert.Same(entity, group.GetSingleEntity());
    }

    [Fact]
    public void TheGroupTakesTheContextsComponentNamesForItsTextForm()
    {
        // This matcher is built from bare indices and has no names of its own, so those in the
        // text must come from the context.
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Destroyed).NoneOf(TestEntity.View));

        Assert.Equal("Group(AllOf(Destroyed).NoneOf(View))", group.ToString());
    }
}
