using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Level;

/// <summary>Marks the part of the screen in which the level is framed; it goes at the first level start and its rectangle stays.</summary>
public sealed class CameraFitView : EntityView, IAnyStartLevelListener
{
    [Authored] internal RectTransform? _fitAreaTransform;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The area is taken in screen pixels, so that the framing compares it with the camera's pixel size whatever
        // the canvas scale.
        var area = _fitAreaTransform ?? SceneObject.RequireBehaviour<RectTransform>();
        contexts.game.SetCameraFit(area.ScreenRect);
        entity.AddAnyStartLevelListener(this);
    }

    public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart)
    {
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } own)
            own.isDestroyed = true;
    }
}
