/*
 * Gathers the entities of several collectors into one set, filters them and hands the accepted
 * ones to the derived class in a single list. Activate, Deactivate and Clear pass straight through
 * to each collector. Both the set and the list are reused between passes and are emptied at the
 * end of each one.
 */
namespace Brickfall.Ecs;

/// <summary>A reactive system fed by several collectors, which handles each collected entity once per pass.</summary>
public abstract class MultiReactiveSystem<TEntity, TContexts> : IReactiveSystem
    where TEntity : Entity
    where TContexts : class, IContexts
{
    private readonly ICollector<TEntity>[] _collectors;
    private readonly HashSet<TEntity> _collectedEntities = [];
    private readonly List<TEntity> _buffer = [];

    protected MultiReactiveSystem(TContexts contexts)
    {
        // Runs before the derived constructor's body, so an override of GetTrigger must rely on
        // the contexts argument, not on fields that body sets.
        _collectors = GetTrigger(contexts);
    }

    protected MultiReactiveSystem(ICollector<TEntity>[] collectors)
    {
        _collectors = collectors;
    }

    protected abstract ICollector<TEntity>[] GetTrigger(TContexts contexts);

    /// <summary>Whether the entity, in its state at the time of the pass, is to be handled.</summary>
    protected abstract bool Filter(TEntity entity);

    /// <summary>
    /// The list is the reused buffer: an override must not keep it, nor add or remove entries,
    /// because the release afterwards walks it.
    /// </summary>
    protected abstract void Execute(List<TEntity> entities);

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
                // Add is false for an entity an earlier collector already supplied, so it is
                // retained once and released once.
                if (_collectedEntities.Add(entity))
                {
                    entity.Retain(_collectedEntities);
                }
            }

            // Emptied before filtering and handling, so that changes made there are left for the
            // next pass.
            collector.ClearCollectedEntities();
        }

        if (_collectedEntities.Count == 0)
        {
            return;
        }

        try
        {
            foreach (var entity in _collectedEntities)
            {
                if (Filter(entity))
                {
                    // A second hold under a different owner, matched by its own release below.
                    entity.Retain(this);
                    _buffer.Add(entity);
                }
            }

            if (_buffer.Count != 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            // Runs even when the filter or the handler throws, so no hold or entry carries over
            // into the next pass. Both collections are cleared only after their entities are
            // released.
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }

            _buffer.Clear();
            foreach (var entity in _collectedEntities)
            {
                entity.Release(_collectedEntities);
            }

            _collectedEntities.Clear();
        }
    }

    public override string ToString() => GetType().Name;
}
