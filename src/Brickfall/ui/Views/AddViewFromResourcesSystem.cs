using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;

namespace Brickfall.Ui.Views;

/// <summary>
/// Builds the view of every game entity that names a template (<c>Asset</c>) and has no view yet: a copy of the
/// template, or one from the pool of that template name when the entity is <c>Pooled</c>, placed under the
/// <c>Parent</c> view (or at the scene root), named after the template, linked and stored as the entity's <c>View</c>.
/// </summary>
/// <remarks>
/// A template that is missing, cannot be built, or whose root carries no view, leaves its entity without a view: the
/// request is logged as an error and the frame goes on.
/// </remarks>
public sealed class AddViewFromResourcesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Assets _assets;
    private readonly Logger _logger;

    public AddViewFromResourcesSystem(Contexts contexts, Assets assets, LogFacility logging)
        : base(contexts.game)
    {
        _contexts = contexts;
        _assets = assets;
        _logger = logging.GetLogger(typeof(AddViewFromResourcesSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Asset.Added());

    protected override bool Filter(GameEntity entity) => entity.hasAsset && !entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var assetName = entity.asset!.Value;
            var parent = entity.hasParent ? entity.parent.Value : null;
            IView? view;
            try
            {
                view = entity.isPooled ? TakeFromPool(assetName, parent) : Instantiate(assetName, parent);
            }
            catch (ContentException exception)
            {
                // A template that reads but cannot be built (an asset it names is broken) is as missing as one that does not read.
                _logger.Error("The view " + assetName + " cannot be built: " + exception.Message);
                view = null;
            }
            if (view is null)
            {
                _logger.Error("No view could be built from " + assetName + " for " + entity + "; the entity stays without a view.");
                continue;
            }

            view.Name = assetName;
            view.Link(_contexts, entity);
            entity.AddView(view);
        }
    }

    private IView? Instantiate(string assetName, IView? parent) =>
        parent is null ? _assets.Instantiate<IView>(assetName) : _assets.Instantiate<IView>(assetName, parent.SceneObject);

    private IView? TakeFromPool(string assetName, IView? parent)
    {
        var poolEntity = _contexts.game.GetEntityWithObjectPool(assetName);
        if (poolEntity is null)
        {
            poolEntity = _contexts.game.CreateEntity();
            poolEntity.AddObjectPool(assetName, new ObjectPool<IView>(() => InstantiateForPool(assetName, parent)));
        }
        var pool = poolEntity.objectPool!.Value;

        // A pooled view waits under the parent it had; if that parent went, the view went with it.
        IView? view;
        do
        {
            view = pool.Get();
        }
        while (view is not null && view.SceneObject.IsDestroyed);
        if (view is null)
            return null;

        view.SceneObject.SetParent(parent?.SceneObject, worldPositionStays: false);
        view.SceneObject.SetAsLastSibling();
        return view;
    }

    // The pool keeps building under the parent of the request that created it, as long as that parent lasts.
    private IView? InstantiateForPool(string assetName, IView? firstParent) =>
        Instantiate(assetName, firstParent is { SceneObject.IsDestroyed: false } ? firstParent : null);
}
