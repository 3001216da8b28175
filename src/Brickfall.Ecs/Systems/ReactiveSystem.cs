/*
 * Connects one collector to the base class's filter-and-execute pass; a pass with nothing
 * collected calls neither Filter nor the list Execute.
 */
namespace Brickfall.Ecs;

/// <summary>A system that handles, once per pass, the entities its collector collected and its filter accepts.</summary>
public abstract class ReactiveSystem<TEntity> : ReactiveSystemBase<TEntity>, IReactiveSystem where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;

    protected ReactiveSystem(Context<TEntity> context)
    {
        _collector = GetTrigger(context);
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
    }

    protected abstract ICollector<TEntity> GetTrigger(Context<TEntity> context);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }

        // Handle clears the collector between filter and execute, so a throwing Filter leaves the
        // entities for the next pass, while a throwing Execute does not.
        Handle(_collector.collectedEntities, clearAfterFilter: _collector);
    }
}
