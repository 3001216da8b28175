using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Tweening;
using Brickfall.Services.Haptics;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Outcome;

/// <summary>Opens the level-failed popup 2 s after the level failed, with a medium impact haptic.</summary>
/// <remarks>A level start during the wait (the in-level restart stays usable after a failure) cancels the popup.</remarks>
public sealed class LevelFailedSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly TweenManager _tweens;
    private readonly Logger _logger;

    public LevelFailedSystem(Contexts contexts, TweenManager tweens, LogFacility logging)
        : base(contexts.game)
    {
        _contexts = contexts;
        _tweens = tweens;
        _logger = logging.GetLogger(typeof(LevelFailedSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelFailed.Added());

    protected override bool Filter(GameEntity entity) => _contexts.game.isLevelFailed;

    protected override void Execute(List<GameEntity> entities)
    {
        new PendingOutcome(_contexts, _logger).OpenAfter(_tweens, OutcomeRules.LevelFailedPopupDelay, OutcomeRules.LevelFailPopup, () =>
        {
            _contexts.app.CreateEntity().AddTapticImpactFeedback(ImpactFeedback.Medium);
            _contexts.game.CreateGamePopup(OutcomeRules.LevelFailPopup, true);
        });
    }
}
