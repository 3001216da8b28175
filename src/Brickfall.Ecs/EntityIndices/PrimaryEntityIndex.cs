namespace Brickfall.Ecs;

/// <summary>
/// Maps a key to the one entity of a group that has it and holds that entity. The key is read from the component
/// the group event carries, so a replace drops the old key before it adds the new one.
/// </summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly string _name;
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent, TKey> _getKey;
    private readonly Dictionary<TKey, TEntity> _index;
    private readonly GroupChanged<TEntity> _onEntityAdded;
    private readonly GroupChanged<TEntity> _onEntityRemoved;
    private bool _isActive;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
        : this(name, group, getKey, EqualityComparer<TKey>.Default)
    {
    }

    /// <summary>With a comparer for the keys, e.g. <see cref="ReferenceEqualityComparer"/> to compare them by identity.</summary>
    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey, IEqualityComparer<TKey> comparer)
    {
        _name = name;
        _group = group;
        _getKey = getKey;
        _index = new Dictionary<TKey, TEntity>(comparer);
        _onEntityAdded = OnEntityAdded;
        _onEntityRemoved = OnEntityRemoved;
        Activate();
    }

    public string name => _name;

    public int count => _index.Count;

    /// <summary>The entity with the key, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    public void Activate()
    {
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        _group.OnEntityAdded += _onEntityAdded;
        _group.OnEntityRemoved += _onEntityRemoved;

        // Entities already in the group hand the key reader their component at the first all-of index.
        var allOf = _group.matcher.allOfIndices;
        foreach (var entity in _group)
        {
            Add(entity, allOf.Length > 0 ? entity.GetComponent(allOf[0]) : null!);
        }
    }

    public void Deactivate()
    {
        if (!_isActive)
        {
            return;
        }

        _isActive = false;
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        foreach (var entity in _index.Values)
        {
            entity.Release(this);
        }

        _index.Clear();
    }

    public override string ToString() => $"PrimaryEntityIndex({_name})";

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) =>
        Add(entity, component);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var key = _getKey(entity, component);
        if (_index.TryGetValue(key, out var indexed) && ReferenceEquals(indexed, entity))
        {
            _index.Remove(key);
            entity.Release(this);
            return;
        }

        // The key component was changed in place instead of replaced; find the entity by value instead.
        foreach (var pair in _index)
        {
            if (ReferenceEquals(pair.Value, entity))
            {
                _index.Remove(pair.Key);
                entity.Release(this);
                return;
            }
        }
    }

    private void Add(TEntity entity, IComponent component)
    {
        var key = _getKey(entity, component);
        if (_index.TryGetValue(key, out var existing))
        {
            throw EcsErrors.DuplicateKey(_name, key, existing, entity);
        }

        _index.Add(key, entity);
        entity.Retain(this);
    }
}
