using System.Numerics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Modal;

/// <summary>
/// The animator of a popup: fades and scales it in and out, keeps its back-key entry (one that does nothing when
/// its back button is inactive), wires its buttons while it is shown and gives its panel the theme's popup look.
/// </summary>
public sealed class UiPopup : UiModalBase<IUiPopupDelegate>, IUiElementDelegate
{
    private static readonly Vector3 _hiddenScale = new(0.8f, 0.8f, 1f);

    public Image? Popup;

    private CanvasGroup? _canvasGroup;
    private UiElement? _uiElement;
    private Action? _doNothing;

    private CanvasGroup canvasGroup => _canvasGroup ??= GetBehaviour<CanvasGroup>() ?? SceneObject.AddBehaviour<CanvasGroup>();

    private Action DoNothingAction => _doNothing ??= DoNothing;

    protected override void OnCreated()
    {
        _uiElement = GetBehaviour<UiElement>();
        canvasGroup.Alpha = 0f;
        Transform.LocalScale = _hiddenScale;
    }

    protected override void OnBecameActive() => Restyle();

    public void OnEnabledChanged(bool isEnabled) => Restyle();

    public void OnParentEnabledChanged(bool isEnabled) => Restyle();

    public void OnThemeChanged(IThemeConfig theme) => Restyle();

    // A popup without an active back button still takes the back key, so that the key does nothing while it is on top.
    protected override Action UndoEntryOnShow() => CanUndo ? CloseAction : DoNothingAction;

    // Opacity always fades with the default ease; the scale takes the theme's ease on the way in, or, for a player who
    // asked for less motion, one that comes to rest without overshooting.
    protected override Tween Animate(ModalState operation)
    {
        var shown = operation is ModalState.Show or ModalState.Resume;
        var theme = contexts.config.theme;
        var duration = theme.PopupAnimationDuration;
        var group = canvasGroup;
        var fade = Tweens.Value(group.Alpha, shown ? 1f : 0f, duration, value => group.Alpha = value);
        var grow = Tweens.Scale(Transform, shown ? Vector3.One : _hiddenScale, duration);
        if (shown)
            grow.SetEase(contexts.app.isReduceMotion ? Ease.OutQuad : theme.PopupAnimationEase);
        return Tweens.Sequence().Append(fade).Join(grow).SetTarget(this);
    }

    private void Restyle()
    {
        if (Popup is null || _uiElement is not { IsThemeable: true } element || element.Theme is not { } theme)
            return;
        Popup.Sprite = theme.PopupSprite;
        Popup.Color = theme.PopupColor;
    }

    private void DoNothing()
    {
    }
}
