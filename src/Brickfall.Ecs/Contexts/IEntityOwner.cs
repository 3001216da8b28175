namespace Brickfall.Ecs;

/// <summary>The context side of an entity: told about component changes, destruction and the last release.</summary>
internal interface IEntityOwner
{
    void OnComponentAdded(Entity entity, int index, IComponent component);

    void OnComponentRemoved(Entity entity, int index, IComponent component);

    void OnComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

    void OnDestroy(Entity entity);

    void OnReleased(Entity entity);
}
