namespace Brickfall.Ecs;

/// <summary>The entities of one context that match a matcher; kept up to date by the context.</summary>
public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : Entity
{
    private readonly HashSet<TEntity> _entities = [];
    private readonly IMatcher<TEntity> _matcher;

    public Group(IMatcher<TEntity> matcher)
    {
        _matcher = matcher;
    }

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher => _matcher;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    public TEntity? GetSingleEntity()
    {
        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    return entity;
                }

                return null;
            default:
                throw EcsErrors.MoreThanOne(ToString(), _entities.Count);
        }
    }

    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    public override string ToString() => $"Group({_matcher})";

    /// <summary>Takes the entity in or lets it go by the matcher, without events.</summary>
    internal MembershipChange UpdateMembership(TEntity entity)
    {
        // A destroyed entity belongs to no group, even while its components are being removed.
        if (entity.isEnabled && _matcher.Matches(entity))
        {
            return _entities.Add(entity) ? MembershipChange.Added : MembershipChange.None;
        }

        return _entities.Remove(entity) ? MembershipChange.Removed : MembershipChange.None;
    }

    internal void RaiseAdded(TEntity entity, int index, IComponent component) =>
        OnEntityAdded?.Invoke(this, entity, index, component);

    internal void RaiseRemoved(TEntity entity, int index, IComponent component) =>
        OnEntityRemoved?.Invoke(this, entity, index, component);

    internal void RaiseReplaced(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }

    /// <summary>Cuts the group off from everyone who listens to it (test reset).</summary>
    internal void DetachListeners()
    {
        OnEntityAdded = null;
        OnEntityRemoved = null;
        OnEntityUpdated = null;
        _entities.Clear();
    }
}
