using System.Numerics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Modal;

/// <summary>
/// The animator of a screen: slides it sideways by whole parent widths (+1 off to the right, 0 in place, −1 off to
/// the left), keeps its back-key entry and wires its back button and its delegate's buttons while it is shown.
/// </summary>
public sealed class UiScreen : UiModalBase<IUiScreenDelegate>
{
    private RectTransform? _rectTransform;
    private Tween _dragTween;
    private bool _hasDragTrack;

    /// <summary>The horizontal offset in parent widths.</summary>
    public float Offset => rectTransform.AnchorMin.X;

    private RectTransform rectTransform => _rectTransform ??= GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    protected override void OnCreated()
    {
        SetOffset(1f);
    }

    /// <summary>
    /// Places the screen <paramref name="x"/> of the way along its swipe: a shown screen towards the right edge, a
    /// suspended one back into place; a screen in any other state stays where it is.
    /// </summary>
    public void Drag(float x, ModalState state)
    {
        if (!_hasDragTrack)
        {
            _hasDragTrack = true;
            RemoveListeners();
            var target = state switch
            {
                ModalState.Show => 1f,
                ModalState.Suspend => 0f,
                _ => float.NaN,
            };
            if (!float.IsNaN(target))
                _dragTween = Tweens.Value(Offset, target, 1f, SetOffset).SetEase(Ease.Linear).SetTarget(this).Pause();
        }
        _dragTween.Goto(x);
    }

    // A screen whose back button is inactive adds no entry, so the back key passes to the modal below.
    protected override Action? UndoEntryOnShow() => CanUndo ? CloseAction : null;

    protected override Tween Animate(ModalState operation)
    {
        var offset = operation switch
        {
            ModalState.Hide => 1f,
            ModalState.Suspend => -1f,
            _ => 0f,
        };
        var theme = contexts.config.theme;
        return Tweens.Value(Offset, offset, theme.ScreenAnimationDuration, SetOffset).SetEase(theme.ScreenAnimationEase).SetTarget(this);
    }

    protected override void StopAll()
    {
        base.StopAll();
        _dragTween.Kill();
        _dragTween = default;
        _hasDragTrack = false;
    }

    private void SetOffset(float offset)
    {
        rectTransform.AnchorMin = new Vector2(offset, 0f);
        rectTransform.AnchorMax = new Vector2(offset + 1f, 1f);
    }
}
