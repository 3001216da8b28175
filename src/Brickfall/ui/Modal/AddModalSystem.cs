using Brickfall.Ecs;

namespace Brickfall.Ui.Modal;

/// <summary>
/// Creates the stack of one category, and puts the new modals of that category on it in creation order: the old top
/// and all but the last new one are suspended, the last new one becomes the top and shows.
/// </summary>
public abstract class AddModalSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private static readonly Comparison<GameEntity> _byCreation = (a, b) => a.creationIndex.CompareTo(b.creationIndex);

    private readonly Contexts _contexts;
    private readonly ModalCategory _category;

    protected AddModalSystem(Contexts contexts, ModalCategory category)
        : base(contexts.game)
    {
        _contexts = contexts;
        _category = category;
    }

    public void Initialize() => _contexts.app.CreateEntity().AddModalStack(_category, []);

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Modal.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isModal && entity.hasModalCategory && entity.modalCategory!.Value == _category;

    protected override void Execute(List<GameEntity> entities)
    {
        var stackEntity = ModalStacks.Get(_contexts, _category);
        var stack = stackEntity.modalStack!.Value;
        if (stack.Count > 0)
        {
            var covered = stack[^1];
            covered.isTopModal = false;
            covered.ReplaceModalState(ModalState.Suspend);
        }

        entities.Sort(_byCreation);
        stack.AddRange(entities);
        for (var i = 0; i < entities.Count - 1; i++)
            entities[i].ReplaceModalState(ModalState.Suspend);
        var top = entities[^1];
        top.isTopModal = true;
        top.ReplaceModalState(ModalState.Show);

        stackEntity.ReplaceModalStack(_category, stack);
    }
}
