using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Game.Level;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Score;

/// <summary>Starts the round on the first play request after the application starts: score 0 and the stored level.</summary>
/// <remarks><c>RoundStarted</c> is never cleared, so later requests start nothing; they only end a pause elsewhere.</remarks>
public sealed class StartRoundSystem : ReactiveSystem<GameStateEntity>
{
    private readonly Contexts _contexts;
    private readonly SavegameService _savegame;
    private readonly Logger _logger;

    public StartRoundSystem(Contexts contexts, SavegameService savegame, LogFacility logging)
        : base(contexts.gameState)
    {
        _contexts = contexts;
        _savegame = savegame;
        _logger = logging.GetLogger(typeof(StartRoundSystem));
    }

    protected override ICollector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.StartRound.Added());

    protected override bool Filter(GameStateEntity entity) => entity.isStartRound && !_contexts.gameState.isRoundStarted;

    protected override void Execute(List<GameStateEntity> entities)
    {
        _contexts.gameState.ReplaceScore(0);
        _contexts.gameState.isRoundStarted = true;
        _contexts.game.RequestStartLevel(_savegame.HighestLevel, false, _logger);
    }
}
