using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Controller;

/// <summary>The game scene's controller object: registers itself when created and starts the game when the application is initialised.</summary>
public sealed class GameControllerBehaviour : Behaviour
{
    /// <summary>The game scene's canvas view, the parent of the game's interface views.</summary>
    public EntityView GameCanvas = null!;

    private Contexts _contexts = null!;
    private GameController? _gameController;

    /// <summary>The live controller object; set when it is created.</summary>
    public static GameControllerBehaviour? Instance { get; private set; }

    /// <summary>Called once, when the application is initialised.</summary>
    public void Initialize()
    {
        if (_gameController is not null)
            throw new InvalidOperationException("The game controller is initialised once.");

        var engine = Runtime;
        var gameScene = engine.Scenes.GetSceneByBuildIndex(_contexts.config.scene.StartIndex) ?? SceneObject.Scene;
        if (gameScene is not null)
            engine.Scenes.SetActiveScene(gameScene);

        // The engine's tweens run from the first frame with their default settings; there is nothing to start here.
        _gameController = new GameController(_contexts, GameCanvas, engine);
        _gameController.Initialize();
    }

    protected override void OnCreated()
    {
        Instance = this;
        _contexts = Contexts.sharedInstance;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void ResetInstance() => Instance = null;
}
