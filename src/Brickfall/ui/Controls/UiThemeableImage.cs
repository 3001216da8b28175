using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>An image whose colour comes from its style in the current theme.</summary>
public sealed class UiThemeableImage : UiImage, IUiElementDelegate
{
    public UiThemeableImageStyle Style;

    private UiElement? _uiElement;

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    /// <summary>Redraws the colour of the style in the current theme, unless the element is not themeable.</summary>
    public void UpdateState()
    {
        if (Element is { IsThemeable: true, Theme: { } theme })
            Color = theme.GetStyle(Style).Color;
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnBecameActive() => UpdateState();
}
