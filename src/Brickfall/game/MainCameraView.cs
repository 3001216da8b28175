using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui;

namespace Brickfall.Game;

/// <summary>The application's main camera: its background follows the current theme.</summary>
/// <remarks>The colour applied is kept here, and handed to the camera of the object once rendering gives it one.</remarks>
public sealed class MainCameraView : Behaviour, IAnyThemeConfigListener
{
    private ConfigEntity? _listener;

    /// <summary>The background colour applied from the current theme.</summary>
    public Color BackgroundColor { get; private set; }

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => ApplyTheme(value);

    protected override void OnStart()
    {
        var contexts = Contexts.sharedInstance;
        _listener = contexts.config.CreateEntity();
        _listener.AddAnyThemeConfigListener(this);
        if (contexts.config.hasThemeConfig)
            ApplyTheme(contexts.config.theme);
    }

    private void ApplyTheme(IThemeConfig theme) => BackgroundColor = theme.CameraBackgroundColor;
}
