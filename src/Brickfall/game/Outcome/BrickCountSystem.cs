/*
 * Turns the hit total gathered by LevelView into the result of a shot, once a Timer component is
 * removed and OutcomeRules.ResolvesShot agrees. The share of released bricks decides first, then
 * the balls left. The complete flag set here triggers LevelCompleteSystem, and the lowered ball
 * count makes LevelView reset its camera.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Game.Level;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Outcome;

/// <summary>Resolves a settled shot: the level's progress, then complete, failed or the next aim; a ball is used in every case.</summary>
public sealed class BrickCountSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Logger _logger;

    public BrickCountSystem(Contexts contexts, LogFacility logging)
        : base(contexts.game)
    {
        _contexts = contexts;
        _logger = logging.GetLogger(typeof(BrickCountSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Timer.Removed());

    protected override bool Filter(GameEntity entity) => OutcomeRules.ResolvesShot(entity, _contexts.game);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var cubes = game.levelEntity!.cubeCount!.Value;
        var hits = game.hitCount!.Value;
        var balls = game.hasBallCount ? game.ballCount!.Value : 0;
        // The cast keeps the fraction: as integers, 30 hits of 40 bricks would give 0 instead of
        // 0.75.
        var progress = (float)hits / cubes;
        game.ReplaceLevelProgress(progress);
        // Tested before the balls, so a last ball can still win; a share exactly at the threshold
        // does not.
        if (progress > _contexts.config.game.LevelCompletePercentage)
        {
            game.ReplaceLevelProgress(1f);
            game.isLevelComplete = true;
        }
        else if (balls == 1)
        {
            game.isLevelFailed = true;
        }
        else
        {
            game.CreateGameCanvasView(LevelRules.AimViewAssetName, false);
        }
        _logger.Debug("Changing ball count in brick system");
        game.ReplaceBallCount(balls - 1);
    }
}
