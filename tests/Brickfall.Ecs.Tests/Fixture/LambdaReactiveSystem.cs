namespace Brickfall.Ecs.Tests.Fixture;

/// <summary>A reactive system whose filter and execute are given by the test.</summary>
public sealed class LambdaReactiveSystem(ICollector<TestEntity> collector, Func<TestEntity, bool> filter, Action<List<TestEntity>> execute)
    : ReactiveSystem<TestEntity>(collector)
{
    protected override ICollector<TestEntity> GetTrigger(Context<TestEntity> context) =>
        throw new InvalidOperationException("Built from a collector.");

    protected override bool Filter(TestEntity entity) => filter(entity);

    protected override void Execute(List<TestEntity> entities) => execute(entities);
}
