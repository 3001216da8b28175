namespace Brickfall.Ui.Themes;

/// <summary>The look of a background, each value naming the theme's content of the same name.</summary>
public enum UiBackgroundStyle
{
    Background = 0,
    GdprBackground = 1,
    PopupBackground = 2,
    AsyncLoadingBackground = 3,
}
