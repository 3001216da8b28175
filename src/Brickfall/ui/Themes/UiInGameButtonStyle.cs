namespace Brickfall.Ui.Themes;

/// <summary>The look of an in-game button: always <c>InGameButton</c> of the theme.</summary>
public enum UiInGameButtonStyle
{
    InGameButton = 0,
}
