/*
 * Ties the general context to TestEntity by passing on its slot count, component names and types,
 * and a factory for new entities.
 */
namespace Brickfall.Ecs.Tests.Fixture;

public sealed class TestContext : Context<TestEntity>
{
    public TestContext(int startCreationIndex = 0)
        : base(
            TestEntity.TotalComponents,
            startCreationIndex,
            new ContextInfo("Test", TestEntity.componentNames, TestEntity.componentTypes),
            () => new TestEntity())
    {
    }
}
