namespace Brickfall.Ecs;

/// <summary>Owns a kind of entities: creates and pools them, pools their components and keeps their groups and indices.</summary>
public partial class Context<TEntity> : IContext, IEntityOwner where TEntity : Entity
{
    private readonly int _totalComponents;
    private readonly int _startCreationIndex;
    private readonly ContextInfo _contextInfo;
    private readonly Func<TEntity> _entityFactory;
    private readonly Stack<IComponent>[] _componentPools;
    private readonly HashSet<TEntity> _entities = [];
    private readonly Stack<TEntity> _reusableEntities = new();

    // Destroyed entities that some holder still keeps; they return to the pool on their last release.
    private readonly HashSet<TEntity> _retainedEntities = [];
    private readonly List<TEntity> _destroyBuffer = [];
    private int _creationIndex;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<TEntity> entityFactory)
    {
        if (contextInfo.componentNames.Length != totalComponents || contextInfo.componentTypes.Length != totalComponents)
        {
            throw EcsErrors.ContextInfoMismatch(
                contextInfo.name, totalComponents, contextInfo.componentNames.Length, contextInfo.componentTypes.Length);
        }

        _totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _contextInfo = contextInfo;
        _entityFactory = entityFactory;
        _componentPools = new Stack<IComponent>[totalComponents];
        for (var index = 0; index < totalComponents; index++)
        {
            _componentPools[index] = new Stack<IComponent>();
        }

        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
    }

    public string contextName => _contextInfo.name;

    public int totalComponents => _totalComponents;

    public ContextInfo contextInfo => _contextInfo;

    public Stack<IComponent>[] componentPools => _componentPools;

    /// <summary>The number of live entities.</summary>
    public int count => _entities.Count;

    /// <summary>The number of entity objects waiting in the pool for reuse.</summary>
    public int reusableEntitiesCount => _reusableEntities.Count;

    /// <summary>The number of destroyed entities that are still held by someone.</summary>
    public int retainedEntitiesCount => _retainedEntities.Count;

    /// <summary>Takes an entity object from the pool (or makes one), enabled, held by the context, with the next creation index.</summary>
    public TEntity CreateEntity()
    {
        var entity = _reusableEntities.Count > 0 ? _reusableEntities.Pop() : _entityFactory();
        entity.Initialize(_creationIndex++, _totalComponents, _componentPools, _contextInfo);
        entity.AttachTo(this);
        _entities.Add(entity);
        entity.Retain(this);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>A new array of the live entities; allocates, not for the per-frame path.</summary>
    public TEntity[] GetEntities()
    {
        var entities = new TEntity[_entities.Count];
        _entities.CopyTo(entities);
        return entities;
    }

    public void DestroyAllEntities()
    {
        _destroyBuffer.Clear();
        _destroyBuffer.AddRange(_entities);
        foreach (var entity in _destroyBuffer)
        {
            if (entity.isEnabled)
            {
                entity.Destroy();
            }
        }

        _destroyBuffer.Clear();
    }

    public override string ToString() => _contextInfo.name;

    void IEntityOwner.OnDestroy(Entity entity)
    {
        var typed = (TEntity)entity;
        _entities.Remove(typed);
        _retainedEntities.Add(typed);
        typed.TearDownComponents();
        typed.Release(this);
    }

    void IEntityOwner.OnReleased(Entity entity)
    {
        var typed = (TEntity)entity;
        _retainedEntities.Remove(typed);
        _reusableEntities.Push(typed);
    }
}
