namespace Brickfall.Ui.Themes;

/// <summary>The look of a button: <c>Button</c>, <c>AccentButton</c>, <c>DeclineButton</c>, <c>SubtleButton</c> or <c>LightButton</c> of the theme.</summary>
public enum UiButtonStyle
{
    Button = 0,
    Accent = 1,
    Decline = 2,
    Subtle = 3,
    Light = 4,
}
