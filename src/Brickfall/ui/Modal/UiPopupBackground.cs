/*
 * Reacts to changes of the popup stack by fading a single image in or out. OnCreated or Use
 * registers a listener entity in the app context; OnAnyModalStack then calls Show for a popup
 * stack with entries and Hide for an empty one. _isShowing keeps repeated notifications from
 * restarting a fade, and the shared _tween is killed before its successor starts. Restyle runs
 * apart from this and sets the sprite.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Modal;

/// <summary>
/// The dimmed backdrop of the popup canvas: while any popup is open it fades in directly below the top popup, and it
/// fades out and deactivates when the last one has closed.
/// </summary>
public sealed class UiPopupBackground : Behaviour, IAnyModalStackListener, IUiElementDelegate
{
    public Image? Background;

    private AppEntity? _listener;
    /// <summary>
    /// True from the start of a fade-in to the start of the next fade-out, so it is already false
    /// while the fade-out is still visible.
    /// </summary>
    private bool _isShowing;
    private Tween _tween;
    private UiElement? _uiElement;
    private Contexts? _contexts;

    private Contexts contexts => _contexts ??= Contexts.sharedInstance;

    /// <summary>Follows the popup stack of these contexts instead of the shared ones.</summary>
    public void Use(Contexts contexts)
    {
        DestroyListener();
        // Listen reads the contexts property, so the field must change before it runs.
        _contexts = contexts;
        Listen();
    }

    protected override void OnCreated()
    {
        _uiElement = GetBehaviour<UiElement>();
        Listen();
        if (Background is not null && contexts.config.hasThemeConfig)
            Background.Color = contexts.config.theme.PopupBackground.Color.WithAlpha(0f);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _tween.Kill();
        DestroyListener();
    }

    private void Listen()
    {
        _listener = contexts.app.CreateEntity();
        _listener.AddAnyModalStackListener(this);
    }

    private void DestroyListener()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void OnBecameActive() => Restyle();

    public void OnEnabledChanged(bool isEnabled) => Restyle();

    public void OnParentEnabledChanged(bool isEnabled) => Restyle();

    public void OnThemeChanged(IThemeConfig theme) => Restyle();

    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (category != ModalCategory.Popup)
            return;
        if (value.Count > 0)
            Show(value[^1]);
        else
            Hide();
    }

    private void Show(GameEntity top)
    {
        if (_isShowing || Background is null)
            return;
        _isShowing = true;
        // Sibling indices can be compared only under one parent, hence the parent check. A popup
        // at index 3 gives 2; at index 0 the result is held at 0 instead of −1.
        if (top is { hasView: true } && top.view!.Value.SceneObject.Parent == SceneObject.Parent)
            SceneObject.SetSiblingIndex(Math.Max(0, top.view.Value.SceneObject.GetSiblingIndex() - 1));
        SceneObject.SetActive(true);
        // Stops a fade-out still running, whose completion would otherwise deactivate the object
        // just shown.
        _tween.Kill();
        var theme = contexts.config.theme;
        // Fades in faster than Hide fades out: a duration of 0.3 s gives 0.2 s here and 0.3 s
        // there.
        _tween = FadeTo(theme.PopupBackground.Color, theme.PopupAnimationDuration / 1.5f);
    }

    private void Hide()
    {
        if (!_isShowing || Background is null)
            return;
        _isShowing = false;
        _tween.Kill();
        _tween = FadeTo(Background.Color.WithAlpha(0f), contexts.config.theme.PopupAnimationDuration)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    /// <summary>
    /// Starts from the image's current colour, so a fade that interrupts another continues without
    /// a jump. Show and Hide have checked Background for null.
    /// </summary>
    private Tween FadeTo(Color color, float duration)
    {
        var image = Background!;
        return Runtime.Tweens.Value(image.Color, color, duration, value => image.Color = value).SetTarget(this);
    }

    private void Restyle()
    {
        // The element's own theme wins over the configured one; with neither, the sprite stays.
        // The colour is left to the fades.
        if (Background is not null && (_uiElement?.Theme ?? (contexts.config.hasThemeConfig ? contexts.config.theme : null)) is { } theme)
            Background.Sprite = theme.PopupBackground.Sprite;
    }
}
