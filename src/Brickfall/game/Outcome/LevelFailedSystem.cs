using Brickfall.Ecs;
using Brickfall.Engine.Tweening;
using Brickfall.Services;
using Brickfall.Ui;

namespace Brickfall.Game;

/// <summary>Opens the level-failed popup 2 s after the level failed, with a medium impact haptic.</summary>
public sealed class LevelFailedSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly TweenManager _tweens;
    private readonly Action _openLevelFailed;

    public LevelFailedSystem(Contexts contexts, TweenManager tweens)
        : base(contexts.game)
    {
        _contexts = contexts;
        _tweens = tweens;
        _openLevelFailed = () =>
        {
            _contexts.app.CreateEntity().AddTapticImpactFeedback(ImpactFeedback.Medium);
            _contexts.game.CreateGamePopup(OutcomeRules.LevelFailPopup, true);
        };
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelFailed.Added());

    protected override bool Filter(GameEntity entity) => _contexts.game.isLevelFailed;

    protected override void Execute(List<GameEntity> entities) =>
        _tweens.DelayedCall(OutcomeRules.LevelFailedPopupDelay, _openLevelFailed);
}
