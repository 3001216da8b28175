using Brickfall.Ecs;
using Brickfall.Services.Settings;
using Brickfall.Ui;

namespace Brickfall.Game;

/// <summary>Starts the requested level: a new aiming view, the stored level, the previous level cleared away and a new level entity with three balls.</summary>
public sealed class StartLevelSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly SavegameService _savegame;

    public StartLevelSystem(Contexts contexts, SavegameService savegame)
        : base(contexts.game)
    {
        _contexts = contexts;
        _savegame = savegame;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = entities.SingleEntity().startLevel!.Value;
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
        if (game.levelEntity is { } previous)
        {
            // The flag is cleared on the entity itself: clearing it on the context would destroy the entity at once.
            previous.isDestroyed = true;
            previous.isLevel = false;
        }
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
