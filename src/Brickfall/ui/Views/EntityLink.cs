using Brickfall.Ecs;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui;

/// <summary>
/// Ties an entity to a scene object, so that code holding only the object can find the entity. The link holds the
/// entity while it lasts, so the entity object is not reused for another entity before the link is undone.
/// </summary>
public sealed class EntityLink : Behaviour
{
    /// <summary>The linked entity, or none.</summary>
    public IEntity? entity { get; private set; }

    /// <exception cref="InvalidOperationException">The object is already linked to an entity.</exception>
    public void Link(IEntity linkedEntity)
    {
        ArgumentNullException.ThrowIfNull(linkedEntity);
        if (entity is not null)
            throw new InvalidOperationException(sceneObject.name + " is already linked to " + entity + "; unlink it before linking " + linkedEntity + ".");
        linkedEntity.Retain(this);
        entity = linkedEntity;
    }

    /// <summary>Undoes the link; nothing when there is none.</summary>
    public void Unlink()
    {
        var linked = entity;
        if (linked is null)
            return;
        entity = null;
        linked.Release(this);
    }

    // An object destroyed while linked lets its entity go, so the entity can still return to its pool.
    protected override void OnDestroyed() => Unlink();
}
