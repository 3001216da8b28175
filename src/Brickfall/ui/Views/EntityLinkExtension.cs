using Brickfall.Ecs;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Views;

/// <summary>Links entities to scene objects and finds them again through the object's <see cref="EntityLink"/>.</summary>
public static class EntityLinkExtension
{
    /// <summary>Links the entity to the object, adding the object's <see cref="EntityLink"/> on first use.</summary>
    public static EntityLink Link(this SceneObject sceneObject, IEntity entity)
    {
        var link = sceneObject.GetBehaviour<EntityLink>() ?? sceneObject.AddBehaviour<EntityLink>();
        link.Link(entity);
        return link;
    }

    /// <summary>Undoes the object's link, if it has one.</summary>
    public static void Unlink(this SceneObject sceneObject) => sceneObject.GetBehaviour<EntityLink>()?.Unlink();

    /// <summary>The entity linked to the object, or none.</summary>
    public static IEntity? GetLinkedEntity(this SceneObject sceneObject) => sceneObject.GetBehaviour<EntityLink>()?.Entity;
}
