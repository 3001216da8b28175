/*
 * Holds one theme's colours, sprites, sounds, label and button styles and animation timings as
 * authored fields behind read-only properties. StoredTheme loads an asset of this type by folder
 * and id before the scene opens, while ThemeUserDataSystem saves the current theme's Id and uses
 * the stored one to choose a theme at initialise. UiPopup and UiScreen then read their look,
 * durations and eases from the current theme. Nothing here validates, clamps or substitutes a
 * value, so a reader receives the authored value or the field's initial one.
 */
using Brickfall.Core.Config;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Themes;

/// <summary>An authored theme ("Themes/Default", "Themes/Dark"); every value is read as it was authored.</summary>
public sealed class ThemeConfigAsset : ConfigAsset, IThemeConfig
{
    /// <summary>
    /// The plain colour fields start as default(Color), unlike the colours inside the background
    /// and button contents, which start as Color.White. A colour left out of a theme therefore does
    /// not come out white here.
    /// </summary>
    [Authored]
    private Color _asyncLoadingInnerColor = default;

    [Authored]
    private Color _asyncLoadingOuterColor = default;

    [Authored]
    private float _asyncLoadingFadeInDuration = default;

    [Authored]
    private AudioClip? _music = default;

    [Authored]
    private Color _splashScreenLogoColor = default;

    [Authored]
    private UiBackgroundStyleContent _background = new();

    [Authored]
    private UiBackgroundStyleContent _gdprBackground = new();

    [Authored]
    private UiBackgroundStyleContent _popupBackground = new();

    [Authored]
    private UiBackgroundStyleContent _asyncLoadingBackground = new();

    /// <summary>
    /// The style contents start as new objects, so a button style that is not authored still has
    /// its class's starting values: white colours, the ButtonText label style, no sound and pitch
    /// 0.
    /// </summary>
    [Authored]
    private UiButtonStyleContent _button = new();

    [Authored]
    private UiButtonStyleContent _accentButton = new();

    [Authored]
    private UiButtonStyleContent _declineButton = new();

    [Authored]
    private UiButtonStyleContent _subtleButton = new();

    [Authored]
    private UiButtonStyleContent _lightButton = new();

    [Authored]
    private UiThemeableImageStyleContent _uiThemeableImage = new();

    [Authored]
    private UiImageButtonStyleContent _uiImageButton = new();

    [Authored]
    private UiImageButtonStyleContent _playButton = new();

    [Authored]
    private UiLabelStyleContent _copy = new();

    [Authored]
    private UiLabelStyleContent _title = new();

    [Authored]
    private UiLabelStyleContent _popupCopy = new();

    [Authored]
    private UiLabelStyleContent _popupTitle = new();

    [Authored]
    private UiLabelStyleContent _gdprCopy = new();

    [Authored]
    private UiLabelStyleContent _gdprTitle = new();

    [Authored]
    private UiLabelStyleContent _buttonText = new();

    /// <summary>
    /// A button content names its label look through LabelStyle, which starts as ButtonText.
    /// Authoring this content alone does not make the accent button refer to it; that button's
    /// LabelStyle must also be AccentButtonText.
    /// </summary>
    [Authored]
    private UiLabelStyleContent _accentButtonText = new();

    [Authored]
    private UiLabelStyleContent _declineButtonText = new();

    [Authored]
    private UiLabelStyleContent _subtleButtonText = new();

    [Authored]
    private UiLabelStyleContent _lightButtonText = new();

    [Authored]
    private UiLabelStyleContent _inGameButtonText = new();

    /// <summary>
    /// UiPopup copies this sprite and _popupColor to its panel, not the values in _popupBackground.
    /// It assigns the sprite even when it is null, which clears the one the panel had.
    /// </summary>
    [Authored]
    private Sprite? _popupSprite = default;

    [Authored]
    private Color _popupColor = default;

    [Authored]
    private float _popupAnimationBlur = default;

    /// <summary>
    /// The popup's fade and scale both run for this long, side by side, and start from the current
    /// values. A popup shown again at opacity 0.5 still takes the full duration to reach 1.
    /// </summary>
    [Authored]
    private float _popupAnimationDuration = default;

    /// <summary>
    /// Used only for the scale when a popup is shown or resumed. With reduced motion UiPopup takes
    /// Ease.OutQuad instead, so an ease authored here must not be relied on for timing or meaning.
    /// </summary>
    [Authored]
    private Ease _popupAnimationEase = Ease.OutQuad;

    /// <summary>
    /// Time for a screen to slide from its current offset to its target, whatever the distance:
    /// from 0.5 to 0 takes as long as from 1 to 0. A swipe does not use it, because Drag builds its
    /// own linear track of length 1.
    /// </summary>
    [Authored]
    private float _screenAnimationDuration = default;

    [Authored]
    private Ease _screenAnimationEase = Ease.OutQuad;

    [Authored]
    private Sprite? _scrollbarSprite = default;

    [Authored]
    private Color _scrollbarColor = default;

    [Authored]
    private Sprite? _switchOuterSprite = default;

    [Authored]
    private Sprite? _switchInnerSprite = default;

    [Authored]
    private Sprite? _switchKnobSprite = default;

    [Authored]
    private Color _switchOuterColor = default;

    [Authored]
    private Color _switchInnerOnColor = default;

    [Authored]
    private Color _switchInnerOffColor = default;

    [Authored]
    private Color _switchKnobColor = default;

    /// <summary>
    /// The disabled switch colours are separate values with no fallback to their enabled
    /// counterparts, so a theme has to author both sets.
    /// </summary>
    [Authored]
    private Color _switchOuterDisabledColor = default;

    [Authored]
    private Color _switchInnerDisabledOnColor = default;

    [Authored]
    private Color _switchInnerDisabledOffColor = default;

    [Authored]
    private Color _switchKnobDisabledColor = default;

    [Authored]
    private Color _cameraBackgroundColor = default;

    /// <summary>
    /// Must equal the asset's name under the "Themes/" folder. For the stored id "Dark",
    /// StoredTheme loads "Themes/Dark" and accepts it only if this is also "Dark"; otherwise it
    /// tries the default theme. Since this value is saved in the preferences, renaming it makes
    /// existing saved choices miss.
    /// </summary>
    [Authored]
    private string _id = "";

    [Authored]
    private Color _levelColor = default;

    [Authored]
    private Color _emptyTileColor = default;

    /// <summary>
    /// Starts as an empty list rather than null, so it can be enumerated unauthored, but code that
    /// picks an entry by index has to check the count first.
    /// </summary>
    [Authored]
    private IReadOnlyList<Sprite> _levelCompleteEmojis = [];

    [Authored]
    private IReadOnlyList<Sprite> _levelFailedEmojis = [];

    [Authored]
    private UiInGameButtonStyleContent _inGameButton = new();

    public Color AsyncLoadingInnerColor => _asyncLoadingInnerColor;
    public Color AsyncLoadingOuterColor => _asyncLoadingOuterColor;
    public float AsyncLoadingFadeInDuration => _asyncLoadingFadeInDuration;
    public AudioClip? Music => _music;
    public Color SplashScreenLogoColor => _splashScreenLogoColor;
    /// <summary>
    /// Returns the stored object, not a copy. The content's fields are public and writable, so a
    /// change made through this property is seen by all other readers of the same theme.
    /// </summary>
    public UiBackgroundStyleContent Background => _background;
    public UiBackgroundStyleContent GdprBackground => _gdprBackground;
    public UiBackgroundStyleContent PopupBackground => _popupBackground;
    public UiBackgroundStyleContent AsyncLoadingBackground => _asyncLoadingBackground;
    public UiButtonStyleContent Button => _button;
    public UiButtonStyleContent AccentButton => _accentButton;
    public UiButtonStyleContent DeclineButton => _declineButton;
    public UiButtonStyleContent SubtleButton => _subtleButton;
    public UiButtonStyleContent LightButton => _lightButton;
    public UiThemeableImageStyleContent UiThemeableImage => _uiThemeableImage;
    public UiImageButtonStyleContent UiImageButton => _uiImageButton;
    public UiImageButtonStyleContent PlayButton => _playButton;
    public UiLabelStyleContent Copy => _copy;
    public UiLabelStyleContent Title => _title;
    public UiLabelStyleContent PopupCopy => _popupCopy;
    public UiLabelStyleContent PopupTitle => _popupTitle;
    public UiLabelStyleContent GdprCopy => _gdprCopy;
    public UiLabelStyleContent GdprTitle => _gdprTitle;
    public UiLabelStyleContent ButtonText => _buttonText;
    public UiLabelStyleContent AccentButtonText => _accentButtonText;
    public UiLabelStyleContent DeclineButtonText => _declineButtonText;
    public UiLabelStyleContent SubtleButtonText => _subtleButtonText;
    public UiLabelStyleContent LightButtonText => _lightButtonText;
    public UiLabelStyleContent InGameButtonText => _inGameButtonText;
    public Sprite? PopupSprite => _popupSprite;
    public Color PopupColor => _popupColor;
    public float PopupAnimationBlur => _popupAnimationBlur;
    public float PopupAnimationDuration => _popupAnimationDuration;
    public Ease PopupAnimationEase => _popupAnimationEase;
    public float ScreenAnimationDuration => _screenAnimationDuration;
    public Ease ScreenAnimationEase => _screenAnimationEase;
    public Sprite? ScrollbarSprite => _scrollbarSprite;
    public Color ScrollbarColor => _scrollbarColor;
    public Sprite? SwitchOuterSprite => _switchOuterSprite;
    public Sprite? SwitchInnerSprite => _switchInnerSprite;
    public Sprite? SwitchKnobSprite => _switchKnobSprite;
    public Color SwitchOuterColor => _switchOuterColor;
    public Color SwitchInnerOnColor => _switchInnerOnColor;
    public Color SwitchInnerOffColor => _switchInnerOffColor;
    public Color SwitchKnobColor => _switchKnobColor;
    public Color SwitchOuterDisabledColor => _switchOuterDisabledColor;
    public Color SwitchInnerDisabledOnColor => _switchInnerDisabledOnColor;
    public Color SwitchInnerDisabledOffColor => _switchInnerDisabledOffColor;
    public Color SwitchKnobDisabledColor => _switchKnobDisabledColor;
    public Color CameraBackgroundColor => _cameraBackgroundColor;
    public string Id => _id;
    public Color LevelColor => _levelColor;
    public Color EmptyTileColor => _emptyTileColor;
    public IReadOnlyList<Sprite> LevelCompleteEmojis => _levelCompleteEmojis;
    public IReadOnlyList<Sprite> LevelFailedEmojis => _levelFailedEmojis;
    public UiInGameButtonStyleContent InGameButton => _inGameButton;
}
