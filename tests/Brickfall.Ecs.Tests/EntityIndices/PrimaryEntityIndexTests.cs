/*
 * Checks that a primary index maps each key to one entity and stays in step with the group it is
 * built on. Once built, an index follows the group's changes by itself, so the tests only alter
 * entities and then look keys up. The index also holds its entities, which shows as a retain count
 * of 2 (context and index) while an entity is indexed.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.EntityIndices;

public sealed class PrimaryEntityIndexTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void TheIndexTakesInEntitiesAlreadyInTheGroupAndFollowsLaterOnes()
    {
        var early = _context.CreateEntity().AddName("early");
        // Built between the two entities, so "early" must come from the group's existing members
        // and "late" from a later change.
        var index = NameIndex();
        var late = _context.CreateEntity().AddName("late");

        Assert.Same(early, index.GetEntity("early"));
        Assert.Same(late, index.GetEntity("late"));
        Assert.Null(index.GetEntity("missing"));
        Assert.Equal(2, late.retainCount);
    }

    [Fact]
    public void AReplaceDropsTheOldKeyAndAddsTheNewOne()
    {
        var index = NameIndex();
        var entity = _context.CreateEntity().AddName("old");

        entity.ReplaceName("new");

        Assert.Null(index.GetEntity("old"));
        Assert.Same(entity, index.GetEntity("new"));
        // Still 2: the index gives up its hold with the old key and takes one again with the new
        // key.
        Assert.Equal(2, entity.retainCount);
    }

    [Fact]
    public void ADestroyedEntityLeavesTheIndexAndReturnsToThePool()
    {
        var index = NameIndex();
        var entity = _context.CreateEntity().AddName("a");

        entity.Destroy();

        Assert.Null(index.GetEntity("a"));
        // Getting the same object back proves that the index let go too, since an entity with a
        // holder left is not reused.
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void AnIdentityComparerKeepsEqualKeysApartWhereTheDefaultComparerJoinsThem()
    {
        var group = _context.GetGroup(TestMatcher.View);
        // Both indices watch the same group and differ only in their comparer, so every change
        // reaches the two of them.
        var byIdentity = new PrimaryEntityIndex<TestEntity, object>(
            "ByIdentity", group, (_, c) => ((ViewComponent)c).value!, ReferenceEqualityComparer.Instance);
        var byValue = new PrimaryEntityIndex<TestEntity, object>("ByValue", group, (_, c) => ((ViewComponent)c).value!);
        var firstKey = new Key(1);
        var first = _context.CreateEntity().AddView(firstKey);

        // The second key equals the first by value but is another object: the identity index can
        // take it, while the value index sees a duplicate and throws.
        Assert.Throws<EcsException>(() => _context.CreateEntity().AddView(new Key(1)));

        Assert.Same(first, byIdentity.GetEntity(firstKey));
        // This is a third Key object, so the identity index finds nothing, although the value
        // index finds the first entity with an equal one.
        Assert.Null(byIdentity.GetEntity(new Key(1)));
        Assert.Same(first, byValue.GetEntity(new Key(1)));
    }

    [Fact]
    public void ADeactivatedIndexLetsGoOfItsEntitiesAndTakesThemBackWhenActivated()
    {
        var index = NameIndex();
        var entity = _context.CreateEntity().AddName("a");

        index.Deactivate();
        Assert.Null(index.GetEntity("a"));
        Assert.Equal(1, entity.retainCount);

        // Activating reads the group again, so the entity returns without any change to its
        // components.
        index.Activate();
        Assert.Same(entity, index.GetEntity("a"));
    }

    [Fact]
    public void TheContextHandsBackTheIndexAddedUnderAName()
    {
        var index = NameIndex();

        _context.AddEntityIndex(index);

        Assert.Same(index, _context.GetEntityIndex("Name"));
    }

    /// <summary>
    /// Builds an index over the Name group without adding it to the context; it follows the group
    /// all the same, and only the lookup by index name needs AddEntityIndex.
    /// </summary>
    private PrimaryEntityIndex<TestEntity, string> NameIndex() =>
        new("Name", _context.GetGroup(TestMatcher.Name), (_, c) => ((NameComponent)c).value);

    /// <summary>
    /// As a record it has value equality, so new Key(1) equals another new Key(1) while remaining a
    /// separate object.
    /// </summary>
    private sealed record Key(int Value);
}
