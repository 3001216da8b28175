namespace Brickfall.Ecs;

public partial class Context<TEntity>
{
    /// <summary>
    /// Destroys every entity, drops groups, indices and pools and starts the creation index again,
    /// so that the context behaves as if it were new. Collectors and systems built before are cut off.
    /// </summary>
    public void Reset()
    {
        DestroyAllEntities();

        foreach (var entityIndex in _entityIndices.Values)
        {
            entityIndex.Deactivate();
        }

        _entityIndices.Clear();

        foreach (var group in _groups.Values)
        {
            group.DetachListeners();
        }

        _groups.Clear();
        Array.Clear(_groupsForIndex);

        foreach (var entity in _retainedEntities)
        {
            entity.DetachFromOwner();
        }

        _retainedEntities.Clear();
        _reusableEntities.Clear();
        foreach (var pool in _componentPools)
        {
            pool.Clear();
        }

        _creationIndex = _startCreationIndex;
    }
}
