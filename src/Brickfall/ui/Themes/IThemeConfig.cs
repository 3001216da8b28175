/*
 * Read-only contract between a theme and the interface code that draws with it. Style contents can
 * be picked by style value through ThemeStyleExtension.GetStyle, while UiPopupBackground and
 * UiScreen read the properties they need directly. ThemeUserDataSystem chooses the current theme
 * by Id and stores that id again when the theme is set or replaced.
 */
using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Themes;

/// <summary>A theme: the colours, sprites, fonts, sounds, durations and eases the interface is drawn with.</summary>
/// <remarks>A sprite that is none draws its plain colour; a sound that is none plays nothing.</remarks>
public interface IThemeConfig
{
    Color AsyncLoadingInnerColor { get; }

    Color AsyncLoadingOuterColor { get; }

    /// <summary>Seconds.</summary>
    float AsyncLoadingFadeInDuration { get; }

    AudioClip? Music { get; }

    Color SplashScreenLogoColor { get; }

    /// <summary>
    /// Also what GetStyle returns for a UiBackgroundStyle it has no arm for.
    /// </summary>
    UiBackgroundStyleContent Background { get; }

    UiBackgroundStyleContent GdprBackground { get; }

    /// <summary>
    /// UiPopupBackground fades to this content's Color, alpha included, so the alpha set here
    /// decides how strongly the popup canvas is dimmed.
    /// </summary>
    UiBackgroundStyleContent PopupBackground { get; }

    UiBackgroundStyleContent AsyncLoadingBackground { get; }

    /// <summary>
    /// The label's look follows from the content's LabelStyle, not from which button property was
    /// read.
    /// </summary>
    UiButtonStyleContent Button { get; }

    UiButtonStyleContent AccentButton { get; }

    UiButtonStyleContent DeclineButton { get; }

    UiButtonStyleContent SubtleButton { get; }

    UiButtonStyleContent LightButton { get; }

    UiThemeableImageStyleContent UiThemeableImage { get; }

    UiImageButtonStyleContent UiImageButton { get; }

    UiImageButtonStyleContent PlayButton { get; }

    UiLabelStyleContent Copy { get; }

    UiLabelStyleContent Title { get; }

    UiLabelStyleContent PopupCopy { get; }

    UiLabelStyleContent PopupTitle { get; }

    UiLabelStyleContent GdprCopy { get; }

    UiLabelStyleContent GdprTitle { get; }

    UiLabelStyleContent ButtonText { get; }

    UiLabelStyleContent AccentButtonText { get; }

    UiLabelStyleContent DeclineButtonText { get; }

    UiLabelStyleContent SubtleButtonText { get; }

    UiLabelStyleContent LightButtonText { get; }

    UiLabelStyleContent InGameButtonText { get; }

    Sprite? PopupSprite { get; }

    Color PopupColor { get; }

    float PopupAnimationBlur { get; }

    /// <summary>Seconds.</summary>
    float PopupAnimationDuration { get; }

    Ease PopupAnimationEase { get; }

    /// <summary>Seconds.</summary>
    float ScreenAnimationDuration { get; }

    /// <summary>
    /// UiScreen applies this to its show, hide, suspend and resume slides; its Drag track runs
    /// linearly instead.
    /// </summary>
    Ease ScreenAnimationEase { get; }

    Sprite? ScrollbarSprite { get; }

    Color ScrollbarColor { get; }

    Sprite? SwitchOuterSprite { get; }

    Sprite? SwitchInnerSprite { get; }

    Sprite? SwitchKnobSprite { get; }

    Color SwitchOuterColor { get; }

    /// <summary>
    /// The inner part has four colours, on or off for both enabled and disabled; the outer part and
    /// the knob have two, enabled and disabled.
    /// </summary>
    Color SwitchInnerOnColor { get; }

    Color SwitchInnerOffColor { get; }

    Color SwitchKnobColor { get; }

    Color SwitchOuterDisabledColor { get; }

    Color SwitchInnerDisabledOnColor { get; }

    Color SwitchInnerDisabledOffColor { get; }

    Color SwitchKnobDisabledColor { get; }

    Color CameraBackgroundColor { get; }

    /// <summary>The theme's id: the key of its <c>Theme</c> entity and the value stored as the player's choice.</summary>
    string Id { get; }

    Color LevelColor { get; }

    Color EmptyTileColor { get; }

    IReadOnlyList<Sprite> LevelCompleteEmojis { get; }

    IReadOnlyList<Sprite> LevelFailedEmojis { get; }

    UiInGameButtonStyleContent InGameButton { get; }
}
