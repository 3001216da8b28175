/*
 * Tints the logo on Link and listens for GameReady through an app entity of its own. The event
 * only marks the view's entity destroyed; OnDestroyed then destroys the listener entity, so no
 * further event reaches this view.
 */
using Brickfall.Engine.Ui;
using Brickfall.Ui.Views;

namespace Brickfall.App.Scenes;

/// <summary>The splash screen: covers start-up in the current theme until the game is ready.</summary>
public sealed class SplashScreenView : EntityView, IAnyGameReadyListener
{
    public Image Logo = null!;

    private AppEntity? _appListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyGameReadyListener(this);
        Logo.Color = contexts.config.theme.SplashScreenLogoColor;
    }

    public void OnAnyGameReady(AppEntity entity)
    {
        // Skips an entity that is already disabled or marked destroyed.
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
            linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _appListener?.Destroy();
        _appListener = null;
    }
}
