/*
 * Subscribes one handler to the events of its groups and gathers the reported entities in a set,
 * retaining each while it is held. Construction activates the collector at once. The holder reads
 * the set and then clears it, which releases the entities; deactivating clears it too.
 */
namespace Brickfall.Ecs;

/// <summary>Collects each entity of the watched group events once and holds it until cleared.</summary>
public sealed class Collector<TEntity> : ICollector<TEntity> where TEntity : Entity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly HashSet<TEntity> _collectedEntities = [];
    private readonly GroupChanged<TEntity> _collect;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        // The arrays are read in pairs, groups[i] with groupEvents[i], so their lengths must
        // agree.
        if (groups.Length != groupEvents.Length)
        {
            throw EcsErrors.CollectorMismatch(groups.Length, groupEvents.Length);
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _collect = Collect;
        Activate();
    }

    public HashSet<TEntity> collectedEntities => _collectedEntities;

    public int count => _collectedEntities.Count;

    /// <summary>Starts watching; watching twice has no further effect.</summary>
    public void Activate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            var groupEvent = _groupEvents[i];
            if (groupEvent != GroupEvent.Removed)
            {
                // Unsubscribing first keeps a repeated call from adding the handler twice.
                group.OnEntityAdded -= _collect;
                group.OnEntityAdded += _collect;
            }

            if (groupEvent != GroupEvent.Added)
            {
                group.OnEntityRemoved -= _collect;
                group.OnEntityRemoved += _collect;
            }
        }
    }

    /// <summary>Stops watching and lets go of what was collected.</summary>
    public void Deactivate()
    {
        // Both events are unsubscribed whatever the kind, as removing a handler that was never
        // added does nothing.
        foreach (var group in _groups)
        {
            group.OnEntityAdded -= _collect;
            group.OnEntityRemoved -= _collect;
        }

        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        foreach (var entity in _collectedEntities)
        {
            entity.Release(this);
        }

        _collectedEntities.Clear();
    }

    public override string ToString() => $"Collector({string.Join(", ", (object[])_groups)})";

    private void Collect(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // Add returns false for an entity already held, so three events for it still make one
        // Retain, balanced by the one Release on clearing.
        if (_collectedEntities.Add(entity))
        {
            entity.Retain(this);
        }
    }
}
