using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Views;

/// <summary>
/// Base of every view linked to a game entity: it activates and links itself to the entity, and when the entity is
/// destroyed it unlinks and is either destroyed or deactivated and returned to the pool of its template.
/// </summary>
public class EntityView : Behaviour, IView, IGameDestroyedListener
{
    private GameEntity? _linkedEntity;
    private Contexts? _contexts;

    /// <summary>The entity this view was last linked to.</summary>
    public GameEntity? LinkedEntity => _linkedEntity;

    /// <summary>The contexts given at the last link.</summary>
    /// <exception cref="InvalidOperationException">The view has never been linked.</exception>
    protected Contexts Contexts => _contexts ?? throw new InvalidOperationException(Name + " has not been linked to an entity yet.");

    string IView.Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>Binds the view to its entity; overrides call this first.</summary>
    public virtual void Link(Contexts contexts, GameEntity entity)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(entity);
        _contexts = contexts;
        _linkedEntity = entity;
        SceneObject.SetActive(true);
        SceneObject.Link(entity);
        entity.AddGameDestroyedListener(this);
    }

    /// <summary>The entity was flagged destroyed; the view goes at once (modal views first play their hide animation).</summary>
    public virtual void OnDestroyed(GameEntity entity) => Cleanup(entity.isPooled);

    /// <summary>Unlinks the view, then destroys its object, or deactivates it and returns it to its template's pool.</summary>
    public virtual void Cleanup(bool isPooled)
    {
        SceneObject.Unlink();
        // The object may have gone with its scene or its parent while the entity lived on.
        if (SceneObject.IsDestroyed)
            return;
        if (!isPooled)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.SetActive(false);
        var poolEntity = _contexts?.game.GetEntityWithObjectPool(SceneObject.Name);
        if (poolEntity is null)
        {
            // Flagged pooled after it was built without a pool: there is nowhere to return it.
            Runtime.Platform.Logging.GetLogger(typeof(EntityView))
                .Error("No pool holds views of " + SceneObject.Name + "; the view is destroyed instead.");
            SceneObject.Destroy();
            return;
        }
        poolEntity.objectPool!.Value.Push(this);
    }
}
