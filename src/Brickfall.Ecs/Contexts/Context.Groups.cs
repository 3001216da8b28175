/*
 * Caches one group per matcher and keeps its membership in step with the component changes that
 * entities report. GetGroup files a new group under each component index of its matcher, so a
 * change visits only the groups filed under that index. Additions and removals update those groups
 * before raising events, while a replacement only raises events for groups that already contain
 * the entity. Pending changes wait in a buffer chosen by nesting depth.
 */
namespace Brickfall.Ecs;

public partial class Context<TEntity>
{
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];

    // Groups in registration order for every component index their matcher names.
    private readonly List<Group<TEntity>>?[] _groupsForIndex;

    // One buffer of membership changes per nesting depth: a group event may change components again.
    private readonly List<PendingGroupEvent[]> _pendingEventBuffers = [];
    /// <summary>
    /// Counts the buffers in use, which makes it the index of the next one to rent.
    /// </summary>
    private int _pendingEventDepth;

    /// <summary>The group cached for an equal matcher, or a new one filled with the matching live entities.</summary>
    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var cached))
        {
            return cached;
        }

        matcher.componentNames ??= _contextInfo.componentNames;
        var group = new Group<TEntity>(matcher);
        foreach (var entity in _entities)
        {
            // The returned change is dropped, so entities that already match join without an event
            // being raised here.
            group.UpdateMembership(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.indices)
        {
            (_groupsForIndex[index] ??= []).Add(group);
        }

        return group;
    }

    void IEntityOwner.OnComponentAdded(Entity entity, int index, IComponent component) =>
        UpdateGroupsThenRaise((TEntity)entity, index, component);

    void IEntityOwner.OnComponentRemoved(Entity entity, int index, IComponent component) =>
        UpdateGroupsThenRaise((TEntity)entity, index, component);

    void IEntityOwner.OnComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var typed = (TEntity)entity;
        var groupCount = groups.Count;
        // The count is taken up front, so groups that a handler registers meanwhile are not
        // visited; the second bound guards against a list that shrinks.
        for (var i = 0; i < groupCount && i < groups.Count; i++)
        {
            var group = groups[i];
            if (group.ContainsEntity(typed))
            {
                group.RaiseReplaced(typed, index, previousComponent, newComponent);
            }
        }
    }

    /// <summary>Lets every group of the index re-evaluate the entity first, then raises the events of the changed ones in order.</summary>
    private void UpdateGroupsThenRaise(TEntity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var pending = RentPendingEvents(groups.Count);
        try
        {
            var changed = 0;
            foreach (var group in groups)
            {
                var change = group.UpdateMembership(entity);
                if (change != MembershipChange.None)
                {
                    pending[changed++] = new PendingGroupEvent(group, change);
                }
            }

            for (var i = 0; i < changed; i++)
            {
                var (group, change) = pending[i];
                pending[i] = default;
                // The group's own verdict picks the event, not whether the component was added or
                // removed.
                if (change == MembershipChange.Added)
                {
                    group.RaiseAdded(entity, index, component);
                }
                else
                {
                    group.RaiseRemoved(entity, index, component);
                }
            }
        }
        finally
        {
            // Runs even when a handler throws; otherwise the depth would stay raised and later
            // changes would take ever deeper buffers.
            _pendingEventDepth--;
        }
    }

    /// <summary>
    /// At depth 0, a first call for 3 groups creates 8 slots, and a later one for 12 replaces them
    /// with 24. A nested call rents at depth 1, leaving the outer call's pending entries untouched.
    /// </summary>
    private PendingGroupEvent[] RentPendingEvents(int size)
    {
        if (_pendingEventDepth == _pendingEventBuffers.Count)
        {
            _pendingEventBuffers.Add(new PendingGroupEvent[Math.Max(size, 8)]);
        }

        var buffer = _pendingEventBuffers[_pendingEventDepth];
        if (buffer.Length < size)
        {
            buffer = new PendingGroupEvent[size * 2];
            _pendingEventBuffers[_pendingEventDepth] = buffer;
        }

        _pendingEventDepth++;
        return buffer;
    }

    private readonly record struct PendingGroupEvent(Group<TEntity> Group, MembershipChange Change);
}
