using Brickfall.Ecs;
using Brickfall.Engine.Templates;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Shapes;

/// <summary>
/// Once the game is ready (the menu is up, start-up is over), reads ahead the shape of the stored level, the one the
/// play button starts, so that the first start of a large level does not freeze for the reading of its file.
/// </summary>
public sealed class ReadAheadStoredShapeSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly SavegameService _savegame;
    private readonly TemplateLibrary _templates;

    public ReadAheadStoredShapeSystem(Contexts contexts, SavegameService savegame, TemplateLibrary templates)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(templates);
        _contexts = contexts;
        _savegame = savegame;
        _templates = templates;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.GameReady.Added());

    protected override bool Filter(AppEntity entity) => entity.isGameReady;

    protected override void Execute(List<AppEntity> entities)
    {
        var game = _contexts.game;
        if (game.hasLevelNames && !game.hasCurrentLevel)
            ShapeReadAhead.ReadShapeOf(_templates, game.levelNames!.Value, _savegame.HighestLevel);
    }
}
