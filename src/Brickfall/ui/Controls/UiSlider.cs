using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// The themed slider: a track, a fill from its left end to the value and a knob at the value, drawn with the
/// switch's sprites and colours of the current theme. Pressing or dragging on it sets the value under the pointer;
/// the arrow keys step the slider touched last.
/// </summary>
public sealed class UiSlider : Behaviour, IUiElementDelegate, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>A value listener; it is given the new value.</summary>
    public delegate void UiSliderValueDelegate(float value);

    private static UiSlider? _focused;

    public UiImage? Track;
    public UiImage? Fill;
    public UiImage? Knob;
    public float MinValue;
    public float MaxValue = 1f;

    /// <summary>Values are whole numbers.</summary>
    public bool WholeNumbers;

    /// <summary>How far one arrow key press moves the value; 0 for a twentieth of the range (1 for whole numbers).</summary>
    public float KeyStep;

    [Authored] private float _value;
    private readonly List<UiSliderValueDelegate> _onValueChanged = [];
    private UiElement? _uiElement;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Where the value lies between <see cref="MinValue"/> (0) and <see cref="MaxValue"/> (1).</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    private bool IsEnabledInHierarchy => Element is not { IsEnabledInHierarchy: false };

    public void AddValueListener(UiSliderValueDelegate onValueChanged) => _onValueChanged.Add(onValueChanged);

    public void RemoveValueListener(UiSliderValueDelegate onValueChanged) => _onValueChanged.Remove(onValueChanged);

    /// <summary>Shows <paramref name="value"/> (clamped, and rounded for whole numbers) without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    /// <summary>Moves the value by <paramref name="steps"/> key steps, telling the listeners.</summary>
    public void Step(int steps)
    {
        var step = KeyStep > 0f ? KeyStep : WholeNumbers ? 1f : (MaxValue - MinValue) / 20f;
        Value = _value + steps * step;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsEnabledInHierarchy)
            return;
        _focused = this;
        SetFromScreen(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsEnabledInHierarchy)
            SetFromScreen(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsEnabledInHierarchy)
            SetFromScreen(eventData.Position);
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    /// <summary>Places the fill and the knob at the value and, when themeable, redraws the parts from the current theme.</summary>
    public void UpdateState()
    {
        var t = NormalizedValue;
        if (Fill?.GetBehaviour<RectTransform>() is { } fillRect)
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        if (Knob?.GetBehaviour<RectTransform>() is { } knobRect)
        {
            knobRect.AnchorMin = new Vector2(t, knobRect.AnchorMin.Y);
            knobRect.AnchorMax = new Vector2(t, knobRect.AnchorMax.Y);
        }
        if (Element is not { IsThemeable: true, Theme: { } theme })
            return;
        var enabled = Element.IsEnabledInHierarchy;
        SwitchStyle.ApplyOuter(Track, theme, enabled);
        if (Fill is not null)
        {
            Fill.Sprite = theme.SwitchInnerSprite;
            Fill.Color = enabled ? theme.SwitchInnerOnColor : theme.SwitchInnerDisabledOnColor;
        }
        SwitchStyle.ApplyKnob(Knob, theme, enabled);
    }

    protected override void OnBecameActive()
    {
        _value = Constrain(_value);
        UpdateState();
    }

    protected override void OnUpdate()
    {
        if (_focused == this && IsEnabledInHierarchy && Runtime.Platform.Input.ArrowStep is var step and not 0)
            Step(step);
    }

    protected override void OnBecameInactive()
    {
        if (_focused == this)
            _focused = null;
    }

    private void SetFromScreen(Vector2 screenPoint)
    {
        var rect = (Track?.GetBehaviour<RectTransform>() ?? GetBehaviour<RectTransform>())?.ScreenRect;
        if (rect is not { Width: > 0f } track)
            return;
        var t = Math.Clamp((screenPoint.X - track.X) / track.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void SetValue(float value, bool notify)
    {
        var constrained = Constrain(value);
        if (constrained == _value)
            return;
        _value = constrained;
        UpdateState();
        if (!notify)
            return;
        for (var i = 0; i < _onValueChanged.Count; i++)
            _onValueChanged[i](_value);
    }

    private float Constrain(float value)
    {
        var low = Math.Min(MinValue, MaxValue);
        var high = Math.Max(MinValue, MaxValue);
        var clamped = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
