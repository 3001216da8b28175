/*
 * Brings the game up in two steps, both driven by GameControllerBehaviour. The constructor creates
 * the canvas entity and builds the two system lists without attaching them; Initialize then loads
 * the level names, checks the level templates, attaches and initialises the lists and raises the
 * initialised flag. Content problems come back from the two private helpers as an empty list or a
 * message, which Initialize turns into a fatal log entry and a quit request.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Game.Level;
using Brickfall.Services.Settings;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Controller;

/// <summary>Starts the game: reads the level list, appends the game's systems to the application's frame and marks the game initialised.</summary>
public sealed class GameController
{
    private readonly Contexts _contexts;
    private readonly ResourceTree _resources;
    private readonly TemplateLibrary _templates;
    private readonly Logger _logger;
    private readonly ApplicationLifecycle _lifecycle;
    private readonly GameSystems _gameSystems;
    private readonly GameAfterEventsSystems _gameAfterEventsSystems;

    public GameController(Contexts contexts, IView gameCanvas, EngineRuntime engine)
    {
        ArgumentNullException.ThrowIfNull(gameCanvas);
        _contexts = contexts;
        _resources = engine.Resources;
        _templates = engine.Templates;
        _logger = engine.Platform.Logging.GetLogger(typeof(GameController));
        _lifecycle = engine.Platform.Lifecycle;

        // The canvas entity exists, with its view, before the constructors of the systems below
        // run.
        var canvas = contexts.game.CreateEntity();
        canvas.isGameCanvas = true;
        canvas.AddView(gameCanvas);

        _gameSystems = new GameSystems(contexts, engine.Platform.Preferences, SavegameService.Instance, engine.Tweens, engine.Templates, engine.Platform.Logging);
        _gameAfterEventsSystems = new GameAfterEventsSystems();
    }

    public void Initialize()
    {
        var levelNames = LoadLevelNames();
        // Stored even when empty, so a reader such as BottomUiView gets a count of 0.
        _contexts.game.SetLevelNames(levelNames);
        if (levelNames.Count == 0)
        {
            // A game without levels would stand empty for ever behind its menu.
            _logger.Fatal("The game has no level to play (see the error above); it cannot go on.");
            // Requesting the quit does not leave this method: the systems below are still attached
            // and initialised, and the flag is still set.
            _lifecycle.RequestQuit(failed: true);
        }
        else if (FindUnreadableLevelTemplate() is { } problem)
        {
            _logger.Fatal(problem + "; no level can be played and the game cannot go on.");
            _lifecycle.RequestQuit(failed: true);
        }

        var app = _contexts.app;
        app.appSystemsViewBarrier.Value.Add(_gameSystems);
        app.appSystemsAfterEventsBarrier.Value.Add(_gameAfterEventsSystems);
        _gameSystems.Initialize();
        _gameAfterEventsSystems.Initialize();
        // Set last, so code that sees the flag finds the level names stored and both lists
        // initialised.
        app.isGameInitialized = true;
    }

    // Every level is built from these two templates: one that cannot be read leaves every level standing empty.
    private string? FindUnreadableLevelTemplate()
    {
        // Stops at the first template that is missing or unreadable and returns null when both
        // load. Only ContentException becomes a message; other exceptions reach the caller of
        // Initialize.
        foreach (var name in (ReadOnlySpan<string>)[LevelRules.LevelAssetName, LevelRules.AimViewAssetName])
        {
            try
            {
                if (_templates.LoadTemplate(name) is null)
                    return "The template " + name + " is missing";
            }
            catch (ContentException exception)
            {
                return "The template " + name + " cannot be read (" + exception.Message + ")";
            }
        }
        return null;
    }

    private List<string> LoadLevelNames()
    {
        LevelInfo? info;
        try
        {
            info = _resources.LoadJson(LevelInfo.ResourcePath, LevelInfoJsonContext.Default.LevelInfo);
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            _logger.Error("The level list " + LevelInfo.ResourcePath + " cannot be read, so the game has no levels: " + exception.Message);
            return [];
        }

        // A null result has two causes, which the Exists call tells apart for the log.
        if (info is null)
        {
            _logger.Error("The level list " + LevelInfo.ResourcePath + (_resources.Exists(LevelInfo.ResourcePath) ? " holds no list" : " is missing") + ", so the game has no levels.");
            return [];
        }
        // The pattern rejects both a null array and an empty one.
        if (info.ShapeNames is not { Length: > 0 } names)
        {
            _logger.Error("The level list " + LevelInfo.ResourcePath + " names no shape, so the game has no levels.");
            return [];
        }
        // Blank names are dropped and the rest close up, so an index here can differ from the
        // place in the file: "A", "", "B" logs place 1 and returns "A", "B", with "B" at index 1
        // instead of 2. If all are blank the result is empty and Initialize asks to quit.
        var usable = new List<string>(names.Length);
        for (var place = 0; place < names.Length; place++)
        {
            if (string.IsNullOrWhiteSpace(names[place]))
                _logger.Error("The level list " + LevelInfo.ResourcePath + " has no shape name at place " + place + "; it is left out.");
            else
                usable.Add(names[place]);
        }
        return usable;
    }
}
