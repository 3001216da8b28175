namespace Brickfall.Ecs;

/// <summary>The single entity of a list or set of entities.</summary>
public static class CollectionExtension
{
    /// <summary>The only element; an error unless the collection holds exactly one.</summary>
    public static TEntity SingleEntity<TEntity>(this ICollection<TEntity> collection)
    {
        if (collection.Count != 1)
        {
            throw EcsErrors.NotSingle("the collection", collection.Count);
        }

        // Indexed and struct enumerators first, so that the usual collections allocate nothing.
        switch (collection)
        {
            case IList<TEntity> list:
                return list[0];
            case HashSet<TEntity> set:
                foreach (var entity in set)
                {
                    return entity;
                }

                break;
        }

        foreach (var entity in collection)
        {
            return entity;
        }

        throw EcsErrors.NotSingle("the collection", 0);
    }
}
