using Brickfall.Ecs;
using Brickfall.Game.Outcome;

namespace Brickfall.Game.Score;

/// <summary>
/// Adds the bricks a resolved shot knocked down to the round's score, so the high score follows the bricks the
/// player has brought down since the round started, over all the levels played in it.
/// </summary>
/// <remarks>
/// The hit count adds up over a level, so each resolution counts only what came down since the one before in the
/// same level. A level start builds a new level entity; a shot resolved under another level entity counts from 0.
/// </remarks>
public sealed class ShotScoreSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private int _countedLevel = -1;
    private int _countedHits;

    public ShotScoreSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Timer.Removed());

    protected override bool Filter(GameEntity entity) => OutcomeRules.ResolvesShot(entity, _contexts.game);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var level = game.levelEntity!.creationIndex;
        if (level != _countedLevel)
        {
            _countedLevel = level;
            _countedHits = 0;
        }
        var hits = game.hitCount!.Value;
        var knocked = hits - _countedHits;
        _countedHits = hits;
        if (knocked <= 0)
            return;
        var gameState = _contexts.gameState;
        var score = gameState.hasScore ? gameState.score!.Value : 0;
        gameState.ReplaceScore(score + knocked);
    }
}
