/*
 * Compares each new score with the stored high score and replaces the latter only when it is
 * missing or lower.
 */
using Brickfall.Ecs;

namespace Brickfall.Game.Score;

/// <summary>Raises the high score to the score when the score beats it.</summary>
public sealed class HighScoreSystem : ReactiveSystem<GameStateEntity>
{
    private readonly Contexts _contexts;

    public HighScoreSystem(Contexts contexts)
        : base(contexts.gameState)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Score.Added());

    protected override bool Filter(GameStateEntity entity) => entity.hasScore;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var gameState = _contexts.gameState;
        var score = gameState.score.Value;
        // An equal score changes nothing. The 0 that StartRoundSystem sets at the start of a round
        // therefore leaves an existing high score alone.
        if (!gameState.hasHighScore || gameState.highScore.Value < score)
            gameState.ReplaceHighScore(score);
    }
}
