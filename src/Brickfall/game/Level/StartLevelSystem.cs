using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Services.Settings;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Level;

/// <summary>Starts the requested level: a new aiming view, the stored level, the previous level cleared away and a new level entity with three balls.</summary>
/// <remarks>Requests are made through <see cref="StartLevelRequests"/>, so there is one per frame; should two meet all the same, the first made goes ahead and the others are logged and dropped.</remarks>
public sealed class StartLevelSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly SavegameService _savegame;
    private readonly Logger _logger;

    public StartLevelSystem(Contexts contexts, SavegameService savegame, LogFacility logging)
        : base(contexts.game)
    {
        _contexts = contexts;
        _savegame = savegame;
        _logger = logging.GetLogger(typeof(StartLevelSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var first = entities[0];
        for (var i = 1; i < entities.Count; i++)
        {
            if (entities[i].creationIndex < first.creationIndex)
                first = entities[i];
        }
        for (var i = 0; i < entities.Count; i++)
        {
            var other = entities[i];
            if (other == first)
                continue;
            _logger.Error("A second start request (level " + other.startLevel!.Value + ") met the start of level "
                + first.startLevel!.Value + " in one frame; it is dropped.");
            other.Destroy();
        }

        var level = InList(first.startLevel!.Value);
        _contexts.game.CreateGameCanvasView(LevelRules.AimViewAssetName, false);
        _savegame.HighestLevel = level;
        CleanupPreviousLevel();
        CreateLevel(level);
    }

    public void CleanupPreviousLevel()
    {
        var game = _contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        if (game.hasHitCount)
            game.RemoveHitCount();
        if (game.hasBallCount)
            game.RemoveBallCount();
        if (_contexts.gameState.hasAimPress)
            _contexts.gameState.RemoveAimPress();
        if (game.levelEntity is { } previous)
        {
            // The flag is cleared on the entity itself: clearing it on the context would destroy the entity at once.
            previous.isDestroyed = true;
            previous.isLevel = false;
        }
    }

    // A level past the list (a save from a longer list, or a number written by hand) plays the shape of the level it
    // wraps to, so it is that level: its number is the one shown and stored, and the next one follows from it.
    private int InList(int level)
    {
        var game = _contexts.game;
        var count = game.hasLevelNames ? game.levelNames!.Value.Count : 0;
        if (count == 0 || level < count)
            return level;
        var wrapped = LevelRules.ShapeIndex(level, count);
        _logger.Warn("Level " + level + " is past the " + count + " levels of the list; level " + wrapped + ", whose shape it plays, starts instead.");
        return wrapped;
    }

    public void CreateLevel(int level)
    {
        var game = _contexts.game;
        var entity = game.CreateEntity();
        entity.AddAsset(LevelRules.LevelAssetName);
        entity.isLevel = true;
        game.ReplaceBallCount(LevelRules.BallsPerLevel);
        game.ReplaceCurrentLevel(level);
    }
}
