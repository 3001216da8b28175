/*
 * Handles the level-complete flag raised by BrickCountSystem in two stages: tracking is reported
 * at once, while the popup is handed to a PendingOutcome with its delay. LevelRules.IsLastLevel,
 * given the current level and the length of the level list, picks the popup. That choice is made
 * before the wait, so it belongs to the level just completed.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Level;
using Brickfall.Services.Haptics;
using Brickfall.Services.Tracking;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Outcome;

/// <summary>Reports a completed level and opens its popup 3 s later: the all-levels popup, with a success haptic, after the last level.</summary>
/// <remarks>A level start during the wait cancels the popup: it belongs to a level that is no longer played.</remarks>
public sealed class LevelCompleteSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly TweenManager _tweens;
    private readonly Logger _logger;

    public LevelCompleteSystem(Contexts contexts, TweenManager tweens, LogFacility logging)
        : base(contexts.game)
    {
        _contexts = contexts;
        _tweens = tweens;
        _logger = logging.GetLogger(typeof(LevelCompleteSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added());

    /// <summary>
    /// Asks the context rather than the collected entity: if a level start clears the flag before
    /// this runs, nothing is reported.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _contexts.game.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var level = game.currentLevel!.Value;
        var tracking = TrackingService.Instance;
        tracking.TrackLevelComplete(level);
        var outcome = new PendingOutcome(_contexts, _logger);
        if (LevelRules.IsLastLevel(level, game.levelNames!.Value.Count))
        {
            // The last level sends both reports, this one on top of the level's own.
            tracking.TrackAllLevelsCompleted(level);
            outcome.OpenAfter(_tweens, OutcomeRules.LevelCompletePopupDelay, OutcomeRules.AllLevelsCompletePopup, () =>
            {
                // Created inside the callback, so the haptic comes with the popup and not at the
                // moment of completion.
                _contexts.app.CreateEntity().AddTapticNotificationFeedback(NotificationFeedback.Success);
                _contexts.game.CreateGamePopup(OutcomeRules.AllLevelsCompletePopup, true);
            });
        }
        else
        {
            outcome.OpenAfter(_tweens, OutcomeRules.LevelCompletePopupDelay, OutcomeRules.LevelCompletePopup,
                () => _contexts.game.CreateGamePopup(OutcomeRules.LevelCompletePopup, true));
        }
    }
}
