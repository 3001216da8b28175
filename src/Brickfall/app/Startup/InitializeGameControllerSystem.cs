/*
 * Hands over from application start-up to the game by initialising the game controller once
 * AppInitialized is added.
 */
using Brickfall.Ecs;
using Brickfall.Game.Controller;

namespace Brickfall.App.Startup;

/// <summary>Starts the game scene's controller in the frame after <c>AppInitialized</c> was set.</summary>
public sealed class InitializeGameControllerSystem : ReactiveSystem<AppEntity>
{
    public InitializeGameControllerSystem(Contexts contexts)
        : base(contexts.app)
    {
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AppInitialized.Added());

    protected override bool Filter(AppEntity entity) => entity.isAppInitialized;

    protected override void Execute(List<AppEntity> entities)
    {
        // Looked up only now, not in the constructor, because the controller lives in a preloaded
        // scene; without one the game could not start, so it throws.
        var controller = GameControllerBehaviour.Instance
            ?? throw new InvalidOperationException(
                "The application is initialised but no game controller exists: the game scene (the first preloaded scene) must hold a GameControllerBehaviour.");
        controller.Initialize();
    }
}
