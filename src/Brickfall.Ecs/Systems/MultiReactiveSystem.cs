/*
 * Merges the entities of several collectors into one set and passes it to the base class's Handle,
 * which filters them and executes on those accepted. Execute empties each collector once its
 * entities are merged and releases them when Handle ends, even by an exception. With nothing
 * collected, Handle is not called.
 */
namespace Brickfall.Ecs;

/// <summary>A reactive system fed by several collectors, which handles each collected entity once per pass.</summary>
public abstract class MultiReactiveSystem<TEntity, TContexts> : ReactiveSystemBase<TEntity>, IReactiveSystem
    where TEntity : Entity
    where TContexts : class, IContexts
{
    private readonly ICollector<TEntity>[] _collectors;
    private readonly HashSet<TEntity> _collectedEntities = [];

    protected MultiReactiveSystem(TContexts contexts)
    {
        // Runs before the derived constructor's body, so GetTrigger must not rely on fields set
        // there.
        _collectors = GetTrigger(contexts);
    }

    protected MultiReactiveSystem(ICollector<TEntity>[] collectors)
    {
        _collectors = collectors;
    }

    protected abstract ICollector<TEntity>[] GetTrigger(TContexts contexts);

    public void Activate()
    {
        foreach (var collector in _collectors)
        {
            collector.Activate();
        }
    }

    public void Deactivate()
    {
        foreach (var collector in _collectors)
        {
            collector.Deactivate();
        }
    }

    public void Clear()
    {
        foreach (var collector in _collectors)
        {
            collector.ClearCollectedEntities();
        }
    }

    public void Execute()
    {
        foreach (var collector in _collectors)
        {
            if (collector.count == 0)
            {
                continue;
            }

            // The united set holds its entities itself, so that none returns to its pool before the filter saw it.
            foreach (var entity in collector.collectedEntities)
            {
                if (_collectedEntities.Add(entity))
                {
                    // The set is the holder because Handle retains with this, and a second hold by
                    // one holder throws. An entity found in two collectors is retained once.
                    entity.Retain(_collectedEntities);
                }
            }

            collector.ClearCollectedEntities();
        }

        if (_collectedEntities.Count == 0)
        {
            return;
        }

        try
        {
            // The collectors are already empty, so whatever they collect during the filter stays
            // for the next pass.
            Handle(_collectedEntities, clearAfterFilter: null);
        }
        finally
        {
            foreach (var entity in _collectedEntities)
            {
                entity.Release(_collectedEntities);
            }

            _collectedEntities.Clear();
        }
    }
}
