namespace Brickfall.Ui.Themes;

/// <summary>The look of an image button: <c>UiImageButton</c> or <c>PlayButton</c> of the theme.</summary>
public enum UiImageButtonStyle
{
    Ui = 0,
    PlayButton = 1,
}
