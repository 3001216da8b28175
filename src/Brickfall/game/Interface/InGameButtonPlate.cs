using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Game.Interface;

/// <summary>
/// The plate behind an in-game button: the theme's panel colour at an authored opacity, so that the button reads
/// over the sky and over the platform alike.
/// </summary>
public sealed class InGameButtonPlate : Behaviour, IUiElementDelegate
{
    [Authored] internal Image? _image;
    [Authored] internal float _alpha = 0.7f;

    private UiElement? _uiElement;

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    public void OnEnabledChanged(bool isEnabled) => Restyle();

    public void OnParentEnabledChanged(bool isEnabled) => Restyle();

    public void OnThemeChanged(IThemeConfig theme) => Restyle();

    protected override void OnBecameActive() => Restyle();

    private void Restyle()
    {
        if (_image is not null && Element is { IsThemeable: true, Theme: { } theme })
            _image.Color = theme.PopupColor.WithA(_alpha);
    }
}
