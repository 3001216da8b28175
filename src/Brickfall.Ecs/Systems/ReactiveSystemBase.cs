namespace Brickfall.Ecs;

/// <summary>What the reactive systems share: the pass that filters the collected entities and executes on those accepted.</summary>
public abstract class ReactiveSystemBase<TEntity> where TEntity : Entity
{
    private readonly List<TEntity> _buffer = [];

    private protected ReactiveSystemBase()
    {
    }

    /// <summary>Whether the entity, in its state at the time of the pass, is to be handled.</summary>
    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    /// <summary>
    /// Filters <paramref name="collected"/>, holding every entity accepted until <see cref="Execute(List{TEntity})"/> is
    /// done with it. <paramref name="clearAfterFilter"/> is cleared between the filter and the execute, so that every
    /// change from there on, also those the execute makes, is collected for the next pass.
    /// </summary>
    private protected void Handle(HashSet<TEntity> collected, ICollector<TEntity>? clearAfterFilter)
    {
        try
        {
            foreach (var entity in collected)
            {
                if (Filter(entity))
                {
                    entity.Retain(this);
                    _buffer.Add(entity);
                }
            }

            clearAfterFilter?.ClearCollectedEntities();
            if (_buffer.Count != 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => GetType().Name;
}
