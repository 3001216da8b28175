/*
 * Keeps the background colour of the scene object's camera in step with the theme. Starting
 * fetches the camera, registers the view on a config entity of its own and applies a theme that is
 * already set; later themes arrive through the listener callback.
 */
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Themes;

namespace Brickfall.Game;

/// <summary>The application's main camera: its background follows the current theme.</summary>
public sealed class MainCameraView : Behaviour, IAnyThemeConfigListener
{
    private Camera? _cam;
    private ConfigEntity? _listener;

    public Camera Cam => _cam ?? throw new InvalidOperationException($"{Name} has not started yet, so it has no camera.");

    public Camera Camera => Cam;

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => ApplyTheme(value);

    protected override void OnStart()
    {
        // Must come before the listener is added and the theme applied, since both paths use Cam,
        // which throws while the field is null.
        _cam = SceneObject.RequireBehaviour<Camera>();
        var contexts = Contexts.sharedInstance;
        _listener = contexts.config.CreateEntity();
        _listener.AddAnyThemeConfigListener(this);
        if (contexts.config.hasThemeConfig)
            ApplyTheme(contexts.config.theme);
    }

    protected override void OnDestroyed()
    {
        // The entity exists only once the view has started, and may already be disabled by now.
        if (_listener is { isEnabled: true }) _listener.Destroy();
    }

    private void ApplyTheme(IThemeConfig theme) => Cam.BackgroundColor = theme.CameraBackgroundColor;
}
