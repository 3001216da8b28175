/*
 * Gives each interface text a compile-time name whose value is the key used in the text resources.
 * Nothing here looks texts up: UpdateLocalizationSystem parses the resources into tables that
 * compare keys ordinally, so a constant and its entry must agree in every letter, dot and capital.
 * The constants and the list at the end are kept in step by hand, so a new key needs a constant, a
 * place in that list and an entry in the base text.
 */
namespace Brickfall.Ui.Localisation;

/// <summary>Every key of the interface texts; the base text resource holds them all.</summary>
public static class LocalizationKeys
{
    /// <summary>
    /// Keys keep to ASCII letters, digits, dots and underscores and begin with a letter, because
    /// LocalizationText.StartsEntry recognises only such names. After an entry with a stray
    /// backslash, "Gdpr.Title = ..." is seen as a new entry; a key with a hyphen would be glued
    /// onto the entry before it.
    /// </summary>
    public const string GdprTitle = "Gdpr.Title";
    /// <summary>
    /// A long text may run over several lines with a trailing backslash. The parser drops the
    /// backslash and the leading white space of the next line, so the space between two words has
    /// to stand before the backslash: "one \" followed by "  two" gives "one two".
    /// </summary>
    public const string GdprText = "Gdpr.Text";
    public const string GdprOptInButton = "Gdpr.OptInButton";
    public const string GdprSettingsButton = "Gdpr.SettingsButton";
    public const string GdprDataTitle = "Gdpr.Data.Title";
    public const string GdprDataSubtitle = "Gdpr.Data.Subtitle";
    public const string GdprDataShareDataSwitch = "Gdpr.Data.ShareDataSwitch";
    public const string GdprDataDeleteDataButton = "Gdpr.Data.DeleteDataButton";
    public const string GdprDataPartners = "Gdpr.Data.Partners";
    public const string GdprDataSaveButton = "Gdpr.Data.SaveButton";
    public const string GdprDataCancelButton = "Gdpr.Data.CancelButton";
    /// <summary>
    /// The constant's name is the key without its dots, so the name alone does not tell where they
    /// go: this key has four, while SettingsGdprOptOutButton has only one. Copy the string rather
    /// than rebuilding it from the name.
    /// </summary>
    public const string GdprDataOptOutConfirmationTitle = "Gdpr.Data.OptOut.Confirmation.Title";
    public const string GdprDataOptOutConfirmationText = "Gdpr.Data.OptOut.Confirmation.Text";
    public const string GdprDataOptOutConfirmationGoBackButton = "Gdpr.Data.OptOut.Confirmation.GoBackButton";
    public const string GdprDataOptOutConfirmationConfirmButton = "Gdpr.Data.OptOut.Confirmation.ConfirmButton";
    public const string GdprDataOptOutBannerButton = "Gdpr.Data.OptOut.BannerButton";
    public const string GdprRestartTitle = "Gdpr.Restart.Title";
    public const string GdprRestartText = "Gdpr.Restart.Text";
    /// <summary>
    /// The key has a small "s" in "Highscore"; an entry spelled "MainMenu.HighScore" would be
    /// another key. MainMenuView fills its label through the Localization method of the same name,
    /// passing the score as text.
    /// </summary>
    public const string MainMenuHighscore = "MainMenu.Highscore";
    public const string MainMenuXpromoButton = "MainMenu.Xpromo.Button";
    public const string NoAdsAvailableTitle = "NoAdsAvailable.Title";
    public const string NoAdsAvailableDescription = "NoAdsAvailable.Description";
    public const string NoAdsAvailableContinueButton = "NoAdsAvailable.ContinueButton";
    public const string AdvertMarker = "Advert.Marker";
    public const string AdvertRewardIn = "Advert.RewardIn";
    public const string AdvertRewardEarned = "Advert.RewardEarned";
    public const string SettingsTitle = "Settings.Title";
    public const string SettingsSoundButton = "Settings.SoundButton";
    public const string SettingsVibrationButton = "Settings.VibrationButton";
    public const string SettingsDarkThemeButton = "Settings.DarkThemeButton";
    public const string SettingsRateButton = "Settings.RateButton";
    public const string SettingsGdprOptOutButton = "Settings.GdprOptOutButton";
    public const string SettingsAccessibilityTitle = "Settings.AccessibilityTitle";
    public const string SettingsTextSizeButton = "Settings.TextSizeButton";
    /// <summary>
    /// SettingsScreenView passes the percentage to the Localization method of the same name as
    /// invariant digits, for example "125" for 125.
    /// </summary>
    public const string SettingsTextSizeValue = "Settings.TextSizeValue";
    public const string SettingsReduceMotionButton = "Settings.ReduceMotionButton";
    public const string SettingsColorBlindPaletteButton = "Settings.ColorBlindPaletteButton";
    public const string SettingsControlsButton = "Settings.ControlsButton";
    public const string ControlsTitle = "Controls.Title";
    public const string ControlsAim = "Controls.Aim";
    /// <summary>
    /// An entry is split at its first "=", so a text may hold further ones: "Controls.AimKeys = A =
    /// B" gives the text "A = B". A key itself can never contain one.
    /// </summary>
    public const string ControlsAimKeys = "Controls.AimKeys";
    public const string ControlsMove = "Controls.Move";
    public const string ControlsMoveKeys = "Controls.MoveKeys";
    public const string ControlsPress = "Controls.Press";
    public const string ControlsPressKeys = "Controls.PressKeys";
    public const string ControlsBack = "Controls.Back";
    public const string ControlsBackKeys = "Controls.BackKeys";
    public const string ControlsPause = "Controls.Pause";
    public const string ControlsPauseKeys = "Controls.PauseKeys";
    public const string ControlsFullScreen = "Controls.FullScreen";
    public const string ControlsFullScreenKeys = "Controls.FullScreenKeys";
    public const string ControlsMouse = "Controls.Mouse";
    public const string GameMenuLevel = "GameMenu.Level";
    public const string GameMenuKnockedDown = "GameMenu.KnockedDown";
    public const string LevelFailTitle = "LevelFail.Title";
    public const string LevelFailRestart = "LevelFail.Restart";
    public const string LevelCompleteTitle = "LevelComplete.Title";
    public const string LevelCompletePerfect = "LevelComplete.Perfect";
    public const string LevelCompleteTutorialSuccess = "LevelComplete.TutorialSuccess";
    public const string LevelCompleteText = "LevelComplete.Text";
    public const string LevelCompleteContinue = "LevelComplete.Continue";
    /// <summary>
    /// The string, not the constant's name, is what has to match the resources. Changing "Tile"
    /// here means changing it in the base text and each language text as well, or the lookup no
    /// longer finds their entries.
    /// </summary>
    public const string AllLevelsCompleteTile = "AllLevelsComplete.Tile";
    public const string AllLevelsCompleteDescription = "AllLevelsComplete.Description";
    public const string AllLevelsCompleteContinue = "AllLevelsComplete.Continue";
    public const string LevelSelectorTitle = "LevelSelector.Title";
    /// <summary>
    /// A key needs no dot: StartsEntry accepts "ComingSoon = ..." just as it does the dotted names.
    /// </summary>
    public const string ComingSoon = "ComingSoon";
    public const string SkipButtonLabel = "SkipButton.Label";
    /// <summary>
    /// Dots group keys for the reader only; the parser stores the whole string as one flat key, so
    /// no entry "Hint.FirstShot" is needed above these three.
    /// </summary>
    public const string HintFirstShotAcross = "Hint.FirstShot.Across";
    public const string HintFirstShotUpDown = "Hint.FirstShot.UpDown";
    public const string HintFirstShotPower = "Hint.FirstShot.Power";
    public const string AimPerfect = "Aim.Perfect";
    public const string AimMissed = "Aim.Missed";
    public const string BallSmash = "Ball.Smash";

    /// <summary>Every key above, in the order of the base text resource.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        GdprTitle, GdprText, GdprOptInButton, GdprSettingsButton,
        GdprDataTitle, GdprDataSubtitle, GdprDataShareDataSwitch, GdprDataDeleteDataButton, GdprDataPartners, GdprDataSaveButton, GdprDataCancelButton,
        GdprDataOptOutConfirmationTitle, GdprDataOptOutConfirmationText, GdprDataOptOutConfirmationGoBackButton, GdprDataOptOutConfirmationConfirmButton,
        GdprDataOptOutBannerButton, GdprRestartTitle, GdprRestartText,
        MainMenuHighscore, MainMenuXpromoButton,
        NoAdsAvailableTitle, NoAdsAvailableDescription, NoAdsAvailableContinueButton,
        AdvertMarker, AdvertRewardIn, AdvertRewardEarned,
        SettingsTitle, SettingsSoundButton, SettingsVibrationButton, SettingsDarkThemeButton, SettingsRateButton, SettingsGdprOptOutButton,
        SettingsAccessibilityTitle, SettingsTextSizeButton, SettingsTextSizeValue, SettingsReduceMotionButton, SettingsColorBlindPaletteButton, SettingsControlsButton,
        ControlsTitle, ControlsAim, ControlsAimKeys, ControlsMove, ControlsMoveKeys, ControlsPress, ControlsPressKeys,
        ControlsBack, ControlsBackKeys, ControlsPause, ControlsPauseKeys, ControlsFullScreen, ControlsFullScreenKeys, ControlsMouse,
        GameMenuLevel, GameMenuKnockedDown, LevelFailTitle, LevelFailRestart,
        LevelCompleteTitle, LevelCompletePerfect, LevelCompleteTutorialSuccess, LevelCompleteText, LevelCompleteContinue,
        AllLevelsCompleteTile, AllLevelsCompleteDescription, AllLevelsCompleteContinue,
        LevelSelectorTitle, ComingSoon, SkipButtonLabel,
        HintFirstShotAcross, HintFirstShotUpDown, HintFirstShotPower,
        AimPerfect, AimMissed, BallSmash,
    ];
}
