namespace Brickfall.Ecs;

/// <summary>The live set of a context's entities that match one matcher, with change events.</summary>
public interface IGroup<TEntity> where TEntity : Entity
{
    event GroupChanged<TEntity>? OnEntityAdded;

    event GroupChanged<TEntity>? OnEntityRemoved;

    event GroupUpdated<TEntity>? OnEntityUpdated;

    int count { get; }

    IMatcher<TEntity> matcher { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>Clears the buffer, copies the entities into it and returns it.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>Null when empty, the entity when there is one, an error when there are more.</summary>
    TEntity? GetSingleEntity();

    HashSet<TEntity>.Enumerator GetEnumerator();
}
