/*
 * Turns a modal's destruction into the cleared flag that the remove systems collect, so it is
 * registered ahead of them in ModalSystems.
 */
using Brickfall.Ecs;

namespace Brickfall.Ui.Modal;

/// <summary>A modal flagged destroyed leaves its stack: its <c>Modal</c> flag is cleared.</summary>
public sealed class RemoveModalWhenDestroyedSystem : ReactiveSystem<GameEntity>
{
    public RemoveModalWhenDestroyedSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroyed.Added());

    /// <summary>
    /// The trigger collects any entity flagged destroyed, so those that are not modals drop out
    /// here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isDestroyed && entity.isModal;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.isModal = false;
    }
}
