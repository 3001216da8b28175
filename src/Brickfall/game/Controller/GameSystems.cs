/*
 * Assembles the game's systems into one list, handing each the contexts and just the services it
 * takes; GameController builds it, attaches it to the application's list and then initialises it.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Hint;
using Brickfall.Game.Level;
using Brickfall.Game.Score;
using Brickfall.Game.Shapes;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Controller;

/// <summary>The game's systems, appended to the application's "ViewBarrier" list when the game starts.</summary>
public sealed class GameSystems : Feature
{
    public GameSystems(Contexts contexts, IPreferences preferences, SavegameService savegame, TweenManager tweens, TemplateLibrary templates, LogFacility logging)
        : base("GameSystems")
    {
        Add(new HighScoreUserDataSystem(contexts, preferences));
        // Its stored flag defaults to 1, so a first run starts with the hint on.
        Add(new FirstShotHintUserDataSystem(contexts, preferences));
        Add(new StartRoundSystem(contexts, savegame, logging));
        Add(new HighScoreSystem(contexts));
        Add(new LevelFeature(contexts, savegame, tweens, logging));
        Add(new ReadAheadStoredShapeSystem(contexts, savegame, templates));
        // Cleanup and event systems are added behind the round, score and level systems.
        Add(new GameCleanupSystems(contexts));
        Add(new GameStateEventSystems(contexts));
        Add(new GameStateCleanupSystems(contexts));
    }
}
