/*
 * Gives interface texts named properties, so that callers need not handle key strings. Each getter
 * passes one key to the indexer, which tries the language table, then the base table, and finally
 * returns the key itself, so a missing text shows as its key instead of throwing. Nothing is
 * cached here: every read repeats the lookup and the expansion of "${name}". A string already read
 * does not follow a change of language, so it has to be read again from the new instance.
 */
namespace Brickfall.Ui.Localisation;

// One read-only text per key; the three texts with placeholders are the methods beside the lookup.
public sealed partial class Localization
{
    /// <summary>
    /// When only the base table has this key, its text and any names inside it come from the base
    /// table, even if the language table overrides those names.
    /// </summary>
    public string GdprTitle => this[LocalizationKeys.GdprTitle];

    public string GdprOptInButton => this[LocalizationKeys.GdprOptInButton];

    public string GdprSettingsButton => this[LocalizationKeys.GdprSettingsButton];

    public string GdprDataTitle => this[LocalizationKeys.GdprDataTitle];

    public string GdprDataSubtitle => this[LocalizationKeys.GdprDataSubtitle];

    public string GdprDataShareDataSwitch => this[LocalizationKeys.GdprDataShareDataSwitch];

    public string GdprDataDeleteDataButton => this[LocalizationKeys.GdprDataDeleteDataButton];

    public string GdprDataPartners => this[LocalizationKeys.GdprDataPartners];

    public string GdprDataSaveButton => this[LocalizationKeys.GdprDataSaveButton];

    public string GdprDataCancelButton => this[LocalizationKeys.GdprDataCancelButton];

    public string GdprDataOptOutConfirmationTitle => this[LocalizationKeys.GdprDataOptOutConfirmationTitle];

    public string GdprDataOptOutConfirmationText => this[LocalizationKeys.GdprDataOptOutConfirmationText];

    public string GdprDataOptOutConfirmationGoBackButton => this[LocalizationKeys.GdprDataOptOutConfirmationGoBackButton];

    public string GdprDataOptOutConfirmationConfirmButton => this[LocalizationKeys.GdprDataOptOutConfirmationConfirmButton];

    public string GdprDataOptOutBannerButton => this[LocalizationKeys.GdprDataOptOutBannerButton];

    /// <summary>
    /// For a stored "Go ${x}!", the lookup finds "${" at 3 and "}" at 6, appends "Go " and the
    /// value of x, then resumes at 7 and adds "!".
    /// </summary>
    public string GdprRestartTitle => this[LocalizationKeys.GdprRestartTitle];

    public string GdprRestartText => this[LocalizationKeys.GdprRestartText];

    public string MainMenuXpromoButton => this[LocalizationKeys.MainMenuXpromoButton];

    public string NoAdsAvailableTitle => this[LocalizationKeys.NoAdsAvailableTitle];

    public string NoAdsAvailableDescription => this[LocalizationKeys.NoAdsAvailableDescription];

    public string NoAdsAvailableContinueButton => this[LocalizationKeys.NoAdsAvailableContinueButton];

    public string AdvertMarker => this[LocalizationKeys.AdvertMarker];

    public string AdvertRewardEarned => this[LocalizationKeys.AdvertRewardEarned];

    public string SettingsTitle => this[LocalizationKeys.SettingsTitle];

    public string SettingsSoundButton => this[LocalizationKeys.SettingsSoundButton];

    public string SettingsVibrationButton => this[LocalizationKeys.SettingsVibrationButton];

    public string SettingsDarkThemeButton => this[LocalizationKeys.SettingsDarkThemeButton];

    public string SettingsRateButton => this[LocalizationKeys.SettingsRateButton];

    public string SettingsGdprOptOutButton => this[LocalizationKeys.SettingsGdprOptOutButton];

    /// <summary>
    /// Expansion is a single pass: if a stored value brings in another "${name}", that inner
    /// placeholder stays as written.
    /// </summary>
    public string LevelFailTitle => this[LocalizationKeys.LevelFailTitle];

    public string LevelFailRestart => this[LocalizationKeys.LevelFailRestart];

    public string LevelCompleteTitle => this[LocalizationKeys.LevelCompleteTitle];

    public string LevelCompletePerfect => this[LocalizationKeys.LevelCompletePerfect];

    public string LevelCompleteTutorialSuccess => this[LocalizationKeys.LevelCompleteTutorialSuccess];

    /// <summary>
    /// A name that the supplying table lacks also stays as written, which is how the methods taking
    /// arguments still find their placeholder to replace.
    /// </summary>
    public string LevelCompleteText => this[LocalizationKeys.LevelCompleteText];

    public string LevelCompleteContinue => this[LocalizationKeys.LevelCompleteContinue];

    public string AllLevelsCompleteTile => this[LocalizationKeys.AllLevelsCompleteTile];

    public string AllLevelsCompleteDescription => this[LocalizationKeys.AllLevelsCompleteDescription];

    public string AllLevelsCompleteContinue => this[LocalizationKeys.AllLevelsCompleteContinue];

    public string LevelSelectorTitle => this[LocalizationKeys.LevelSelectorTitle];

    public string ComingSoon => this[LocalizationKeys.ComingSoon];

    public string SkipButtonLabel => this[LocalizationKeys.SkipButtonLabel];

    public string HintFirstShotAcross => this[LocalizationKeys.HintFirstShotAcross];

    public string HintFirstShotUpDown => this[LocalizationKeys.HintFirstShotUpDown];

    public string HintFirstShotPower => this[LocalizationKeys.HintFirstShotPower];

    public string AimPerfect => this[LocalizationKeys.AimPerfect];

    public string AimMissed => this[LocalizationKeys.AimMissed];

    /// <summary>
    /// A key present in the language table with an empty value yields an empty text, because the
    /// fallback to the base table depends on the key being absent.
    /// </summary>
    public string BallSmash => this[LocalizationKeys.BallSmash];
}
