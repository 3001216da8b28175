/*
 * Gives the scrollbars the current theme's sprite and colour: becoming active, either enabled
 * change and a theme change all run the same full repaint.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>A scroll view whose scrollbars (either may be absent) take the theme's scrollbar sprite and colour.</summary>
public sealed class UiScrollView : Behaviour, IUiElementDelegate
{
    public Image? HorizontalScrollbar;
    public Image? VerticalScrollbar;

    private UiElement? _uiElement;

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    public void UpdateState()
    {
        // With no element, a non-themeable one or no theme yet, both scrollbars keep the look they
        // already have.
        if (Element is not { IsThemeable: true, Theme: { } theme })
            return;
        Paint(HorizontalScrollbar, theme);
        Paint(VerticalScrollbar, theme);
    }

    /// <summary>
    /// The flag is ignored because the paint depends on the theme alone, so enabled and disabled
    /// look alike.
    /// </summary>
    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnBecameActive() => UpdateState();

    private static void Paint(Image? scrollbar, IThemeConfig theme)
    {
        if (scrollbar is null)
            return;
        scrollbar.Sprite = theme.ScrollbarSprite;
        scrollbar.Color = theme.ScrollbarColor;
    }
}
