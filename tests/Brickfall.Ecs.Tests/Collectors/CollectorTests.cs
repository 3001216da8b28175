/*
 * Checks which group changes a collector picks up and how long it holds the entities it collected.
 * Each test builds its own context, creates a collector from one or more triggers, changes
 * entities through the fixture's component methods and then reads the collected set. Retain counts
 * serve as the evidence of holding: a live entity counts 1, and a collector that has collected it
 * adds one more until it is cleared or deactivated.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Collectors;

public sealed class CollectorTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void AnEntityChangedManyTimesIsCollectedOnceAndHeldByTheCollector()
    {
        var collector = _context.CreateCollector(TestMatcher.Health.AddedOrRemoved());
        var entity = _context.CreateEntity();

        // Four calls raise several added and removed events, yet the entity is collected and
        // retained once, so its count goes from 1 to 2.
        entity.AddHealth(1).ReplaceHealth(2).RemoveHealth().AddHealth(3);

        Assert.Equal(1, collector.count);
        Assert.Contains(entity, collector.collectedEntities);
        Assert.Equal(2, entity.retainCount);

        collector.ClearCollectedEntities();
        Assert.Equal(0, collector.count);
        Assert.Equal(1, entity.retainCount);
    }

    /// <summary>
    /// A replace counts as both a removal and an addition, so collectors of either kind collect it;
    /// destroying an entity that has the component counts as a removal only.
    /// </summary>
    public static TheoryData<GroupEvent, string, bool> Collects => new()
    {
        { GroupEvent.Added, "add", true },
        { GroupEvent.Added, "remove", false },
        { GroupEvent.Added, "replace", true },
        { GroupEvent.Added, "destroy", false },
        { GroupEvent.Removed, "add", false },
        { GroupEvent.Removed, "remove", true },
        { GroupEvent.Removed, "replace", true },
        { GroupEvent.Removed, "destroy", true },
        { GroupEvent.AddedOrRemoved, "add", true },
        { GroupEvent.AddedOrRemoved, "remove", true },
        { GroupEvent.AddedOrRemoved, "replace", true },
    };

    [Theory]
    [MemberData(nameof(Collects))]
    public void ACollectorCollectsTheChangesOfItsKind(GroupEvent groupEvent, string change, bool collected)
    {
        var entity = _context.CreateEntity();
        // The component is given before the collector exists, so this setup step cannot be
        // mistaken for the change under test.
        if (change != "add")
        {
            entity.AddHealth(1);
        }

        var collector = _context.CreateCollector(new TriggerOnEvent<TestEntity>(TestMatcher.Health, groupEvent));

        switch (change)
        {
            case "add": entity.AddHealth(1); break;
            case "remove": entity.RemoveHealth(); break;
            case "replace": entity.ReplaceHealth(2); break;
            case "destroy": entity.Destroy(); break;
        }

        Assert.Equal(collected, collector.collectedEntities.Contains(entity));
    }

    [Fact]
    public void ADestroyedEntityHeldByACollectorIsReusedOnlyAfterTheCollectorIsCleared()
    {
        var collector = _context.CreateCollector(TestMatcher.Health.Removed());
        var entity = _context.CreateEntity().AddHealth(1);

        entity.Destroy();
        // The removal raised by the destroy made the collector retain the entity, so the context
        // has to hand out another object here.
        Assert.NotSame(entity, _context.CreateEntity());

        collector.ClearCollectedEntities();
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void ACollectorSeesOnlyChangesMadeAfterItWasCreated()
    {
        _context.CreateEntity().AddHealth(1);

        var collector = _context.CreateCollector(TestMatcher.Health);

        Assert.Equal(0, collector.count);
    }

    [Fact]
    public void ADeactivatedCollectorLetsGoAndCollectsNothingUntilActivatedAgain()
    {
        var collector = _context.CreateCollector(TestMatcher.Health);
        var entity = _context.CreateEntity().AddHealth(1);

        collector.Deactivate();
        entity.ReplaceHealth(2);
        Assert.Equal(0, collector.count);
        // Back at 1 because deactivating released what the earlier add had collected, and the
        // replace made meanwhile went unseen.
        Assert.Equal(1, entity.retainCount);

        collector.Activate();
        // Activating twice must have no further effect: the next change still collects and retains
        // the entity once.
        collector.Activate();
        entity.ReplaceHealth(3);
        Assert.Equal(1, collector.count);
        Assert.Equal(2, entity.retainCount);
    }

    [Fact]
    public void ACollectorOnSeveralGroupsCollectsEachWithItsOwnKind()
    {
        var collector = _context.CreateCollector(TestMatcher.Health.Added(), TestMatcher.Name.Removed());
        var gotHealth = _context.CreateEntity().AddHealth(1);
        var clearedName = _context.CreateEntity().AddName("a");
        var lostName = _context.CreateEntity().AddName("b");
        // Drops the collection caused by adding Health, so that only the replace below can bring
        // that entity back.
        collector.ClearCollectedEntities();
        gotHealth.ReplaceHealth(2);

        // Replacing with null sets off the Name.Removed trigger, while the plain add of a name
        // further down does not, which keeps the count at 3.
        clearedName.ReplaceComponent(TestEntity.Name, null);
        lostName.RemoveComponent(TestEntity.Name);
        _context.CreateEntity().AddName("c");

        Assert.Equal(3, collector.count);
        Assert.True(collector.collectedEntities.SetEquals([gotHealth, clearedName, lostName]));
    }
}
