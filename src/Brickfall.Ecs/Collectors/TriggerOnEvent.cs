namespace Brickfall.Ecs;

/// <summary>A matcher with the group event kind a collector should collect on.</summary>
public readonly struct TriggerOnEvent<TEntity>(IMatcher<TEntity> matcher, GroupEvent groupEvent) where TEntity : Entity
{
    public readonly IMatcher<TEntity> matcher = matcher;
    public readonly GroupEvent groupEvent = groupEvent;
}
