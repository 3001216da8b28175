using Brickfall.Ecs;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Views;

/// <summary>
/// Ties an entity to a scene object, so that code holding only the object can find the entity. The link holds the
/// entity while it lasts, so the entity object is not reused for another entity before the link is undone.
/// </summary>
public sealed class EntityLink : Behaviour
{
    /// <summary>The linked entity, or none.</summary>
    public IEntity? Entity { get; private set; }

    /// <exception cref="InvalidOperationException">The object is already linked to an entity.</exception>
    public void Link(IEntity linkedEntity)
    {
        ArgumentNullException.ThrowIfNull(linkedEntity);
        if (Entity is not null)
            throw new InvalidOperationException(SceneObject.Name + " is already linked to " + Entity + "; unlink it before linking " + linkedEntity + ".");
        linkedEntity.Retain(this);
        Entity = linkedEntity;
    }

    /// <summary>Undoes the link; nothing when there is none.</summary>
    public void Unlink()
    {
        var linked = Entity;
        if (linked is null)
            return;
        Entity = null;
        linked.Release(this);
    }

    // An object destroyed while linked lets its entity go, so the entity can still return to its pool.
    protected override void OnDestroyed() => Unlink();
}
