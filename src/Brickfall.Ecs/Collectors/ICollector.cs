namespace Brickfall.Ecs;

/// <summary>Collects the entities of watched group events until it is cleared.</summary>
public interface ICollector
{
    int count { get; }

    void Activate();

    void Deactivate();

    /// <summary>Lets go of every collected entity and empties the set.</summary>
    void ClearCollectedEntities();
}

/// <summary>A collector of one entity type, with the set of what it collected.</summary>
public interface ICollector<TEntity> : ICollector where TEntity : Entity
{
    HashSet<TEntity> collectedEntities { get; }
}
