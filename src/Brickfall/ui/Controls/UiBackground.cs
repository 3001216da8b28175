/*
 * Draws the style's sprite and colour from the current theme and stretches the image beyond the
 * safe area. While active it owns a listener entity that reports inset changes; becoming active
 * also applies the insets already known, and becoming inactive destroys the entity. Theme and
 * enabled changes all lead to UpdateState, which replaces any sprite or colour set by hand when
 * the element is themeable.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.SafeArea;
using Brickfall.Ui.Themes;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Ui.Controls;

/// <summary>A themed background that reaches under the safe area's top and bottom insets.</summary>
public sealed class UiBackground : Behaviour, IUiElementDelegate, IAnySafeAreaListener
{
    public UiImage? Image;
    public UiBackgroundStyle Style;

    private UiElement? _uiElement;
    private AppEntity? _listener;

    public Sprite? Sprite
    {
        get => Image?.Sprite;
        set
        {
            if (Image is not null)
                Image.Sprite = value;
        }
    }

    public Color Color
    {
        // Without an image, reading gives white and writing does nothing.
        get => Image?.Color ?? Color.White;
        set
        {
            if (Image is not null)
                Image.Color = value;
        }
    }

    public float Alpha
    {
        get => Image?.Alpha ?? 1f;
        set
        {
            if (Image is not null)
                Image.Alpha = value;
        }
    }

    /// <summary>
    /// A lookup that finds nothing is not remembered, so the next use tries again.
    /// </summary>
    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    /// <summary>Redraws the sprite and colour of the style in the current theme, unless the element is not themeable.</summary>
    public void UpdateState()
    {
        if (Element is not { IsThemeable: true, Theme: { } theme } || Image is null)
            return;
        var content = theme.GetStyle(Style);
        Image.Sprite = content.Sprite;
        Image.Color = content.Color;
    }

    /// <summary>
    /// The flag does not affect the look; enabled and disabled backgrounds are drawn alike.
    /// </summary>
    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (GetBehaviour<RectTransform>() is not { } rect)
            return;
        // The height grows by both insets and the centre moves by half their difference. With top
        // 100 and bottom 60, 160 is converted for the height and 20 for the upward shift; the
        // extra 1 is added after conversion. The halving is on integers, so a difference of 41
        // also gives 20.
        rect.AnchoredPosition = new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight((top - bottom) / 2));
        rect.SizeDelta = new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(top + bottom) + 1);
    }

    protected override void OnBecameActive()
    {
        var app = Contexts.sharedInstance.app;
        _listener = app.CreateEntity();
        _listener.AddAnySafeAreaListener(this);
        // The new listener is not relied on to report insets set earlier, so they are applied here
        // by hand.
        if (app.hasSafeArea)
        {
            var safeArea = app.safeArea;
            OnAnySafeArea(app.safeAreaEntity!, safeArea.Top, safeArea.Bottom, safeArea.Left, safeArea.Right);
        }
        UpdateState();
    }

    protected override void OnBecameInactive()
    {
        var listener = _listener;
        _listener = null;
        // The entity may already have been destroyed elsewhere, so it is checked before being
        // destroyed here.
        if (listener is { isEnabled: true })
            listener.Destroy();
    }
}
