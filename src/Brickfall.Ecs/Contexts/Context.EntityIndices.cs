namespace Brickfall.Ecs;

public partial class Context<TEntity>
{
    private readonly Dictionary<string, IEntityIndex> _entityIndices = [];

    /// <summary>Registers a named index; a second index with the same name is an error.</summary>
    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.name, entityIndex))
        {
            throw EcsErrors.DuplicateEntityIndex(contextName, entityIndex.name);
        }
    }

    /// <summary>The index added under the name; a name that was never added is an error.</summary>
    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw EcsErrors.UnknownEntityIndex(contextName, name);
}
