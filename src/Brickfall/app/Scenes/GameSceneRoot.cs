using Brickfall.Ui.Views;

namespace Brickfall.App.Scenes;

/// <summary>The game scene's content: shown once the game is initialised, when it asks for the in-game views and the main menu.</summary>
public sealed class GameSceneRoot : SceneRootBehaviour, IAnyGameInitializedListener
{
    private Contexts _contexts = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _contexts = Contexts.sharedInstance;
        _contexts.app.CreateEntity().AddAnyGameInitializedListener(this);
    }

    public void OnAnyGameInitialized(AppEntity entity)
    {
        SceneObject.SetActive(true);
        var game = _contexts.game;
        game.CreateGameCanvasView("GameUi", true);
        game.CreateGameCanvasView("BottomUi", true);
        game.CreateGameCanvasView("LevelUi", true);
        game.CreateGameScreen("MainMenu", true);
        game.CreateGameCanvasView("CameraFit", false);
    }
}
