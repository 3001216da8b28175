/*
 * Maps a style value to the matching content of a theme, with one GetStyle overload per
 * enumeration so that the argument's type selects the mapping. The switches end in a discard arm,
 * so an undefined value gets a usable look instead of an exception, and a newly added value lands
 * there until it has an arm of its own.
 */
namespace Brickfall.Ui.Themes;

/// <summary>The theme's content for a style value; a value outside its enumeration selects the enumeration's first entry.</summary>
public static class ThemeStyleExtension
{
    /// <summary>
    /// UiBackgroundStyle.Background has no arm of its own; it reaches theme.Background through the
    /// discard arm.
    /// </summary>
    public static UiBackgroundStyleContent GetStyle(this IThemeConfig theme, UiBackgroundStyle style) => style switch
    {
        UiBackgroundStyle.GdprBackground => theme.GdprBackground,
        UiBackgroundStyle.PopupBackground => theme.PopupBackground,
        UiBackgroundStyle.AsyncLoadingBackground => theme.AsyncLoadingBackground,
        _ => theme.Background,
    };

    /// <summary>
    /// Value 1 gives AccentButton; 0 and an undefined 9 both give Button.
    /// </summary>
    public static UiButtonStyleContent GetStyle(this IThemeConfig theme, UiButtonStyle style) => style switch
    {
        UiButtonStyle.Accent => theme.AccentButton,
        UiButtonStyle.Decline => theme.DeclineButton,
        UiButtonStyle.Subtle => theme.SubtleButton,
        UiButtonStyle.Light => theme.LightButton,
        _ => theme.Button,
    };

    public static UiImageButtonStyleContent GetStyle(this IThemeConfig theme, UiImageButtonStyle style) => style switch
    {
        UiImageButtonStyle.PlayButton => theme.PlayButton,
        _ => theme.UiImageButton,
    };

    /// <summary>
    /// The style is ignored because a theme holds a single content of this kind; the parameter
    /// still selects the overload.
    /// </summary>
    public static UiThemeableImageStyleContent GetStyle(this IThemeConfig theme, UiThemeableImageStyle style) => theme.UiThemeableImage;

    public static UiInGameButtonStyleContent GetStyle(this IThemeConfig theme, UiInGameButtonStyle style) => theme.InGameButton;

    /// <summary>
    /// UiButtonStyleContent.LabelStyle is a value of this enumeration; its initial ButtonText
    /// resolves to theme.ButtonText here.
    /// </summary>
    public static UiLabelStyleContent GetStyle(this IThemeConfig theme, UiLabelStyle style) => style switch
    {
        UiLabelStyle.Title => theme.Title,
        UiLabelStyle.PopupCopy => theme.PopupCopy,
        UiLabelStyle.PopupTitle => theme.PopupTitle,
        UiLabelStyle.GdprCopy => theme.GdprCopy,
        UiLabelStyle.GdprTitle => theme.GdprTitle,
        UiLabelStyle.ButtonText => theme.ButtonText,
        UiLabelStyle.AccentButtonText => theme.AccentButtonText,
        UiLabelStyle.DeclineButtonText => theme.DeclineButtonText,
        UiLabelStyle.SubtleButtonText => theme.SubtleButtonText,
        UiLabelStyle.LightButtonText => theme.LightButtonText,
        UiLabelStyle.InGameButtonText => theme.InGameButtonText,
        _ => theme.Copy,
    };
}
