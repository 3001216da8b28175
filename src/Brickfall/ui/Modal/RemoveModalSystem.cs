using Brickfall.Ecs;

namespace Brickfall.Ui.Modal;

/// <summary>
/// Takes the modals of one category whose <c>Modal</c> flag went out of their stack with the state
/// <see cref="ModalState.Hide"/>, then makes the last remaining one the top with <see cref="ModalState.Resume"/>.
/// </summary>
public abstract class RemoveModalSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly ModalCategory _category;

    protected RemoveModalSystem(Contexts contexts, ModalCategory category)
        : base(contexts.game)
    {
        _contexts = contexts;
        _category = category;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Modal.Removed());

    protected override bool Filter(GameEntity entity) =>
        !entity.isModal && entity.hasModalCategory && entity.modalCategory!.Value == _category;

    protected override void Execute(List<GameEntity> entities)
    {
        var stackEntity = ModalStacks.Get(_contexts, _category);
        var stack = stackEntity.modalStack!.Value;
        foreach (var entity in entities)
        {
            entity.isTopModal = false;
            entity.ReplaceModalState(ModalState.Hide);
            stack.Remove(entity);
        }

        stackEntity.ReplaceModalStack(_category, stack);
        if (stack.Count > 0)
        {
            var top = stack[^1];
            top.isTopModal = true;
            top.ReplaceModalState(ModalState.Resume);
        }
    }
}
