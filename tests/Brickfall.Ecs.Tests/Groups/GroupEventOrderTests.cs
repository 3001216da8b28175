/*
 * Pins down when and in what order groups raise events as an entity changes. Groups are told in
 * the order they were first requested from the context, so the order of the GetGroup calls in each
 * test is part of the expectation. An EventLog follows several groups at once, and its lines are
 * compared with the exact expected sequence. Setup changes are logged too, so tests that make them
 * clear the log before the step they check.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Groups;

public sealed class GroupEventOrderTests
{
    private readonly TestContext _context = new();
    private readonly EventLog _log = new();

    [Fact]
    public void EveryGroupChangesMembershipBeforeTheFirstEventAndEventsFollowRegistrationOrder()
    {
        var withoutHealth = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Name).NoneOf(TestEntity.Health));
        var health = _context.GetGroup(TestMatcher.Health);
        var healthAndName = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Health, TestEntity.Name));
        _log.Follow(withoutHealth, "withoutHealth");
        _log.Follow(health, "health");
        _log.Follow(healthAndName, "healthAndName");
        var entity = _context.CreateEntity().AddName("n");
        _log.Lines.Clear();
        var membershipAtFirstEvent = "";
        // withoutHealth was requested first, so this handler runs at the very first event. "False
        // True True" shows that all three groups had already updated their membership by then.
        withoutHealth.OnEntityRemoved += (_, e, _, _) =>
            membershipAtFirstEvent = $"{withoutHealth.ContainsEntity(e)} {health.ContainsEntity(e)} {healthAndName.ContainsEntity(e)}";

        entity.AddHealth(9);

        Assert.Equal(["withoutHealth- Health 9", "health+ Health 9", "healthAndName+ Health 9"], _log.Lines);
        Assert.Equal("False True True", membershipAtFirstEvent);
    }

    [Fact]
    public void AReplaceRaisesRemovedAddedAndUpdatedOnEachGroupInTurnAndLeavesMembershipAlone()
    {
        var health = _context.GetGroup(TestMatcher.Health);
        var healthOrView = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestEntity.Health, TestEntity.View));
        var withoutHealth = _context.GetGroup(Matcher<TestEntity>.AllOf(TestEntity.Name).NoneOf(TestEntity.Health));
        _log.Follow(health, "health");
        _log.Follow(healthOrView, "healthOrView");
        _log.Follow(withoutHealth, "withoutHealth");
        var entity = _context.CreateEntity().AddName("n").AddHealth(1);
        _log.Lines.Clear();

        entity.ReplaceHealth(2);

        // Each group raises its three events in a row before the next group starts. withoutHealth
        // stays silent, since the entity is outside it both before and after the replace.
        Assert.Equal(
            [
                "health- Health 1", "health+ Health 2", "health~ Health 1>2",
                "healthOrView- Health 1", "healthOrView+ Health 2", "healthOrView~ Health 1>2",
            ],
            _log.Lines);
        Assert.True(health.ContainsEntity(entity));
        Assert.False(withoutHealth.ContainsEntity(entity));
    }

    [Fact]
    public void ARemovedEventCarriesTheRemovedInstance()
    {
        var entity = _context.CreateEntity().AddHealth(3);
        // Captured up front, because the slot is empty once the component is removed.
        var removedInstance = entity.health;
        IComponent? carried = null;
        _context.GetGroup(TestMatcher.Health).OnEntityRemoved += (_, _, _, component) => carried = component;

        entity.RemoveHealth();

        Assert.Same(removedInstance, carried);
    }

    [Fact]
    public void AChangeMadeInsideAGroupEventDoesNotDisturbTheEventsStillToBeRaised()
    {
        var health = _context.GetGroup(TestMatcher.Health);
        var healthOrName = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestEntity.Health, TestEntity.Name));
        var name = _context.GetGroup(TestMatcher.Name);
        var nameOrView = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestEntity.Name, TestEntity.View));
        _log.Follow(health, "health");
        _log.Follow(healthOrName, "healthOrName");
        _log.Follow(name, "name");
        _log.Follow(nameOrView, "nameOrView");
        // Runs in the middle of raising events: health has raised its event and healthOrName is
        // still waiting. The log subscribed earlier, so "health+" is written before the inner
        // change starts.
        health.OnEntityAdded += (_, e, _, _) => e.AddName("inner");

        _context.CreateEntity().AddHealth(1);

        // The inner AddName raises all its events before the outer change goes on, so healthOrName
        // comes last. It raises nothing for Name, because the entity had already joined it through
        // Health, and its one event still carries the Health component.
        Assert.Equal(
            ["health+ Health 1", "name+ Name inner", "nameOrView+ Name inner", "healthOrName+ Health 1"],
            _log.Lines);
    }

    [Fact]
    public void AGroupCreatedLaterHoldsTheMatchingEntitiesWithoutRaisingEvents()
    {
        var matching = _context.CreateEntity().AddHealth(1);
        _context.CreateEntity().AddName("other");

        // Requested after both entities exist, so its content comes from a pass over the context's
        // present entities and not from later changes.
        var group = _context.GetGroup(TestMatcher.Health);

        Assert.Equal(1, group.count);
        Assert.Same(matching, group.GetSingleEntity());
    }
}
