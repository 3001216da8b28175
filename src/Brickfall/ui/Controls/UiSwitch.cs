using System.Numerics;
using Brickfall.Audio.Playback;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// The themed on/off switch. A click toggles it, and so does sliding off it while pressed (the release elsewhere then
/// does nothing more); a toggle by the player slides the knob, plays the button sound and asks for a selection haptic.
/// </summary>
public sealed class UiSwitch : Behaviour, IUiElementDelegate, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    /// <summary>A toggle listener; it is given the switch.</summary>
    public delegate void UiSwitchClickDelegate(UiSwitch uiSwitch);

    public UiImage? Outer;
    public UiImage? Inner;
    public UiImage? Knob;
    public float ToggleDuration = 0.2f;
    public Vector2 ToggleOnPosition;
    public Vector2 ToggleOffPosition;

    private readonly List<UiSwitchClickDelegate> _onToggle = [];
    [Authored] private bool _isToggled = true;
    private bool _isPointerDown;
    private bool _isAnimated;
    private Tween _tween;
    private Tween _innerTween;
    private UiElement? _uiElement;

    public bool IsToggled => _isToggled;

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    private bool IsEnabledInHierarchy => Element is not { IsEnabledInHierarchy: false };

    public void AddToggleListener(UiSwitchClickDelegate onToggle) => _onToggle.Add(onToggle);

    public void RemoveToggleListener(UiSwitchClickDelegate onToggle) => _onToggle.Remove(onToggle);

    public void RemoveAllToggleListeners() => _onToggle.Clear();

    /// <summary>
    /// Shows the state, animated or at once; an animated change also plays the button sound and asks for a selection
    /// haptic. The listeners are told every time, changed or not.
    /// </summary>
    public void SetIsToggled(bool isToggled, bool animated)
    {
        _isToggled = isToggled;
        _isAnimated = animated;
        UpdateState();
        if (animated)
        {
            var contexts = Contexts.sharedInstance;
            if (Element?.Theme is { Button.Sound: { } sound })
                contexts.audio.CreateAppAudio(sound);
            contexts.app.CreateEntity().isTapticSelectionFeedback = true;
        }
        var listeners = _onToggle.Count == 1 ? null : _onToggle.ToArray();
        if (listeners is null)
            _onToggle[0](this);
        else
            foreach (var listener in listeners)
                listener(this);
    }

    /// <summary>Places the knob and, when themeable, redraws the parts from the current theme; the animated flag is used up.</summary>
    public void UpdateState()
    {
        var animated = _isAnimated && HasRuntime;
        _isAnimated = false;
        _tween.Kill();
        if (Knob?.GetBehaviour<RectTransform>() is { } knobRect)
        {
            var target = _isToggled ? ToggleOnPosition : ToggleOffPosition;
            if (animated)
                _tween = Runtime.Tweens.To(() => knobRect.AnchoredPosition, value => knobRect.AnchoredPosition = value, target, ToggleDuration);
            else
                knobRect.AnchoredPosition = target;
        }
        if (Element is not { IsThemeable: true, Theme: { } theme })
            return;
        var enabled = Element.IsEnabledInHierarchy;
        SwitchStyle.ApplyOuter(Outer, theme, enabled);
        SwitchStyle.ApplyKnob(Knob, theme, enabled);
        if (Inner is not null)
        {
            Inner.Sprite = theme.SwitchInnerSprite;
            var color = enabled
                ? _isToggled ? theme.SwitchInnerOnColor : theme.SwitchInnerOffColor
                : _isToggled ? theme.SwitchInnerDisabledOnColor : theme.SwitchInnerDisabledOffColor;
            _innerTween.Kill();
            if (animated && Inner.Image is { } innerImage)
                _innerTween = Runtime.Tweens.To(innerImage, InterfaceProperties.GraphicColor, color, ToggleDuration);
            else
                Inner.Color = color;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsEnabledInHierarchy)
            _isPointerDown = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsEnabledInHierarchy)
            return;
        _isPointerDown = false;
        SetIsToggled(!_isToggled, animated: true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!_isPointerDown || !IsEnabledInHierarchy)
            return;
        _isPointerDown = false;
        SetIsToggled(!_isToggled, animated: true);
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnBecameActive() => UpdateState();
}
