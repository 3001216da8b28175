namespace Brickfall.Ui.Themes;

/// <summary>The look of a themed image: always <c>UiThemeableImage</c> of the theme.</summary>
public enum UiThemeableImageStyle
{
    Ui = 0,
}
