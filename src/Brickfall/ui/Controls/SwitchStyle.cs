using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>The theme's switch look, shared by the switch and the slider drawn with the same parts.</summary>
internal static class SwitchStyle
{
    /// <summary>The track a knob runs along.</summary>
    public static void ApplyOuter(UiImage? outer, IThemeConfig theme, bool enabled)
    {
        if (outer is null) return;
        outer.Sprite = theme.SwitchOuterSprite;
        outer.Color = enabled ? theme.SwitchOuterColor : theme.SwitchOuterDisabledColor;
    }

    public static void ApplyKnob(UiImage? knob, IThemeConfig theme, bool enabled)
    {
        if (knob is null) return;
        knob.Sprite = theme.SwitchKnobSprite;
        knob.Color = enabled ? theme.SwitchKnobColor : theme.SwitchKnobDisabledColor;
    }
}
