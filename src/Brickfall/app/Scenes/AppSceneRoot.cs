using Brickfall.Services.Consent;
using Brickfall.Ui.Views;

namespace Brickfall.App.Scenes;

/// <summary>The application scene's content: puts up the splash screen (and the consent popup when one is needed) when the scene starts, and hides itself once the application is initialised.</summary>
public sealed class AppSceneRoot : SceneRootBehaviour, IAnyAppInitializedListener
{
    private Contexts _contexts = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _contexts = Contexts.sharedInstance;
        _contexts.app.CreateEntity().AddAnyAppInitializedListener(this);
    }

    // Runs after the application root has initialised the systems, so the consent state exists.
    protected override void OnStart()
    {
        _contexts.game.CreateAppCanvasView("SplashScreen", false);
        var app = _contexts.app;
        if (app.isUserAffectedByGdpr && app.hasGdpr && app.gdpr.Value == GdprConsent.RequiresUserInput)
            _contexts.game.CreateAppCanvasView("GdprPopup", false);
    }

    public void OnAnyAppInitialized(AppEntity entity) => SceneObject.SetActive(false);
}
