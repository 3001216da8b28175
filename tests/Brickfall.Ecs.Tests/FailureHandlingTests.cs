/*
 * Runs a table of misuse cases and checks that each one raises an EcsException whose message ends
 * with its hint. The table maps a readable name to an action; the theory receives the name, looks
 * the action up and runs it on a new context. Two further tests check that a failed add leaves the
 * entity unchanged and that the error names the component and the entity. A new misuse case needs
 * only a new table entry.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests;

/// <summary>Every programming error of the runtime is an <see cref="EcsException"/> with a message and a hint.</summary>
public sealed class FailureHandlingTests
{
    /// <summary>
    /// An action may do valid setup first, but only an EcsException satisfies the theory. Since the
    /// assertion wraps the whole action, setup that throws the same type would hide the step under
    /// test, so keep it to calls known to succeed.
    /// </summary>
    private static readonly Dictionary<string, Action<TestContext>> _errors = new()
    {
        ["adding a component the entity already has"] = c => c.CreateEntity().AddHealth(1).AddHealth(2),
        ["adding to a destroyed entity"] = c => Destroyed(c).AddHealth(1),
        ["replacing on a destroyed entity"] = c => Destroyed(c).ReplaceHealth(1),
        ["replacing with nothing on a destroyed entity"] = c => Destroyed(c).ReplaceComponent(TestEntity.Health, null),
        ["removing from a destroyed entity"] = c => Destroyed(c).RemoveComponent(TestEntity.Health),
        ["destroying twice"] = c => Destroyed(c).Destroy(),
        ["removing a component the entity does not have"] = c => c.CreateEntity().RemoveHealth(),
        ["the single entity of a group that holds two"] = c =>
        {
            c.CreateEntity().AddHealth(1);
            c.CreateEntity().AddHealth(2);
            // With two members there is no single answer, so this throws; an empty group would
            // give null instead.
            c.GetGroup(TestMatcher.Health).GetSingleEntity();
        },
        ["a second entity with the same key in a primary index"] = c =>
        {
            // The index exists before the entities, so the clash comes up while the second AddName
            // is being passed on to it.
            _ = new PrimaryEntityIndex<TestEntity, string>("Name", c.GetGroup(TestMatcher.Name), (_, n) => ((NameComponent)n).value);
            c.CreateEntity().AddName("same");
            c.CreateEntity().AddName("same");
        },
        ["an index built over entities that share a key"] = c =>
        {
            // The reverse order: both entities are in the group first, so the constructor itself
            // meets the duplicate key.
            c.CreateEntity().AddName("same");
            c.CreateEntity().AddName("same");
            _ = new PrimaryEntityIndex<TestEntity, string>("Name", c.GetGroup(TestMatcher.Name), (_, n) => ((NameComponent)n).value);
        },
        ["holding an entity twice"] = c =>
        {
            var entity = c.CreateEntity();
            // The context has held the entity since creation, so retaining it for the same owner
            // is a second hold.
            entity.Retain(c);
        },
        ["letting go of an entity that is not held"] = c => c.CreateEntity().Release(new object()),
        ["letting go of a destroyed entity twice"] = c =>
        {
            // Destroying has already given up the context's hold, so the release that follows has
            // nothing to let go of.
            var entity = Destroyed(c);
            entity.Release(c);
        },
        ["asking for an entity index that was never added"] = c => c.GetEntityIndex("Missing"),
        ["adding a second entity index with the same name"] = c =>
        {
            c.AddEntityIndex(new PrimaryEntityIndex<TestEntity, string>("Name", c.GetGroup(TestMatcher.Name), (_, n) => ((NameComponent)n).value));
            // The group differs from the first index's, so only the repeated name "Name" can cause
            // the error. The constant key does no harm, as no entity has Health.
            c.AddEntityIndex(new PrimaryEntityIndex<TestEntity, string>("Name", c.GetGroup(TestMatcher.Health), (_, n) => "x"));
        },
        ["the single entity of an empty list"] = _ => new List<TestEntity>().SingleEntity(),
        ["the single entity of a list of two"] = c => new List<TestEntity> { c.CreateEntity(), c.CreateEntity() }.SingleEntity(),
        ["the single entity of a set of two"] = c => new HashSet<TestEntity> { c.CreateEntity(), c.CreateEntity() }.SingleEntity(),
        ["a matcher built from a compound matcher"] = _ =>
            Matcher<TestEntity>.AllOf(Matcher<TestEntity>.AllOf(TestEntity.Health, TestEntity.Name)),
        ["a collector with fewer event kinds than groups"] = c =>
            new Collector<TestEntity>([c.GetGroup(TestMatcher.Health), c.GetGroup(TestMatcher.Name)], [GroupEvent.Added]),
        ["context info that does not list every component"] = _ =>
            new Context<TestEntity>(2, 0, new ContextInfo("Broken", ["A"], [typeof(HealthComponent)]), () => new TestEntity()),
    };

    /// <summary>
    /// Passes only the names, because strings can be serialized by the test runner and shown as
    /// separate cases, which delegates cannot.
    /// </summary>
    public static TheoryData<string> Cases => new(_errors.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void AProgrammingErrorRaisesAnEcsExceptionWithMessageAndHint(string error)
    {
        var context = new TestContext();

        var exception = Assert.Throws<EcsException>(() => _errors[error](context));

        Assert.False(string.IsNullOrWhiteSpace(exception.Hint), "the error should carry a hint");
        // Fixes the layout of the message: the description, a line break, then the hint as the
        // last part.
        Assert.EndsWith("\n" + exception.Hint, exception.Message);
        // The 1 stands for the line break. With a hint of 20 characters the message needs at least
        // 22, so that some text comes before the break.
        Assert.True(exception.Message.Length > exception.Hint.Length + 1, "the error should carry a message before its hint");
    }

    [Fact]
    public void AFailedAddLeavesTheEntityAndItsGroupsAsTheyWere()
    {
        var context = new TestContext();
        var entity = context.CreateEntity().AddHealth(1);
        var kept = entity.health;

        // AddHealth creates and fills a second component before AddComponent refuses it, so the
        // checks below make sure that the first instance and its value 1 survive.
        Assert.Throws<EcsException>(() => entity.AddHealth(2));

        Assert.Same(kept, entity.health);
        Assert.Equal(1, entity.health.value);
        // GetSingleEntity throws for more than one member, so this also shows that the entity is
        // in the group just once.
        Assert.Same(entity, context.GetGroup(TestMatcher.Health).GetSingleEntity());
    }

    [Fact]
    public void TheErrorNamesTheComponentAndTheEntity()
    {
        var entity = new TestContext().CreateEntity().AddHealth(1);

        var exception = Assert.Throws<EcsException>(() => entity.AddHealth(2));

        Assert.Contains("Health", exception.Message);
        // A new context numbers its first entity 0, hence the fixed "Entity_0".
        Assert.Contains("Entity_0", exception.Message);
    }

    /// <summary>
    /// Returns a reference to an entity that its context has already let go of. The helper does not
    /// retain it, so the caller must not count on a hold, and creating another entity in the same
    /// context may bring the same object back to life.
    /// </summary>
    private static TestEntity Destroyed(TestContext context)
    {
        var entity = context.CreateEntity().AddHealth(1);
        entity.Destroy();
        return entity;
    }
}
