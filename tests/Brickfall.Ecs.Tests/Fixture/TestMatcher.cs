/*
 * Offers one shared matcher for each TestEntity component, for tests that need a group or
 * collector on a single component.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public static class TestMatcher
{
    public static IMatcher<TestEntity> Destroyed { get; } = Single(TestEntity.Destroyed);

    public static IMatcher<TestEntity> Health { get; } = Single(TestEntity.Health);

    public static IMatcher<TestEntity> Name { get; } = Single(TestEntity.Name);

    public static IMatcher<TestEntity> View { get; } = Single(TestEntity.View);

    private static IMatcher<TestEntity> Single(int index)
    {
        var matcher = Matcher<TestEntity>.AllOf(index);
        // Without names a matcher prints bare indices, so Health would read AllOf(1) and not
        // AllOf(Health).
        matcher.componentNames = TestEntity.componentNames;
        return matcher;
    }
}
