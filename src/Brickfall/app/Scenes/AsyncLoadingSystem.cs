/*
 * Turns the AsyncLoading flag into a request for the overlay's canvas view. Removal of the flag
 * needs no handling here, since AsyncLoadingView listens for it and marks its own entity
 * destroyed.
 */
using Brickfall.Ecs;
using Brickfall.Ui.Views;

namespace Brickfall.App.Scenes;

/// <summary>Puts up the loading overlay when <c>AsyncLoading</c> is set.</summary>
public sealed class AsyncLoadingSystem : ReactiveSystem<AppEntity>
{
    public const string AssetName = "AsyncLoading";

    private readonly Contexts _contexts;

    public AsyncLoadingSystem(Contexts contexts)
        : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AsyncLoading.Added());

    protected override bool Filter(AppEntity entity) => entity.isAsyncLoading;

    protected override void Execute(List<AppEntity> entities) => _contexts.game.CreateAppCanvasView(AssetName, true);
}
