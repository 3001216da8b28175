namespace Brickfall.Services.Settings;

/// <summary>Every key the game keeps in the device's preferences; keys are case-sensitive.</summary>
public static class PreferenceKeys
{
    /// <summary>Integer 0 / 1, default 0: the App flag <c>AppRated</c>.</summary>
    public const string AppRated = "Zolvik.AppRating.IsAppRated";

    /// <summary>Integer 0 / 1, default 1: the App flag <c>VibrationEnabled</c>.</summary>
    public const string VibrationEnabled = "Zolvik.Vibration.Enabled";

    /// <summary>Integer 0 / 1, default 0: the Audio flag <c>Muted</c>.</summary>
    public const string AudioMuted = "Zolvik.Audio.Muted";

    /// <summary>String, default <see cref="DefaultThemeId"/>: the <c>Id</c> of the Config <c>ThemeConfig</c>.</summary>
    public const string ThemeId = "Zolvik.Theme.Id";

    /// <summary>Integer, a per cent of the authored text size (100, 125 or 150), default 100: the App <c>TextSize</c>.</summary>
    public const string TextSize = "Zolvik.Accessibility.TextSize";

    /// <summary>Integer 0 / 1, default 0: the App flag <c>ReduceMotion</c>.</summary>
    public const string ReduceMotion = "Zolvik.Accessibility.ReduceMotion";

    /// <summary>Integer 0 / 1, default 0: the App flag <c>ColorBlindPalette</c>.</summary>
    public const string ColorBlindPalette = "Zolvik.Accessibility.ColorBlindPalette";

    /// <summary>String, default the device's system language name: the App <c>Language</c>.</summary>
    public const string Language = "Zolvik.Localization.Language";

    /// <summary>Integer, a <see cref="GdprConsent"/> value; default <c>RequiresUserInput</c> for a user under the consent rules, else <c>NotRequired</c>: the App <c>Gdpr</c>.</summary>
    public const string GdprConsent = "Zolvik.Gdpr.Consent";

    /// <summary>Integer, default 0: the GameState <c>HighScore</c>.</summary>
    public const string HighScore = "Game.HighScore";

    /// <summary>Integer 0 / 1, default 1: the first shot's hint is still to be shown (the Game flag <c>ShowHint</c>); 0 once the player has taken a shot.</summary>
    public const string FirstShotHintEnabled = "Game.FirstShotHint.Enabled";

    /// <summary>Integer, a level index, default 0: the level last started, read and written by <see cref="SavegameService"/>.</summary>
    public const string HighestLevel = "HighestLevel";

    /// <summary>Integer 0 / 1, default 0: 1 treats the device as inside the consent region; written only by the debug options.</summary>
    public const string ForceGdprPopup = "Gdpr.ForceGdprPopup";

    /// <summary>The theme used when the stored id matches no configured theme; it must always be configured.</summary>
    public const string DefaultThemeId = "Default";
}
