namespace Brickfall.Game.Outcome;

/// <summary>The fixed times of a shot's resolution and of the level's outcome, in seconds of game time.</summary>
public static class OutcomeRules
{
    /// <summary>How long the hit count must stay unchanged before the shot is resolved.</summary>
    public const float SettlingSeconds = 2f;

    public const float LevelCompletePopupDelay = 3f;

    public const float LevelFailedPopupDelay = 2f;

    public const string LevelCompletePopup = "LevelCompletePopup";

    public const string AllLevelsCompletePopup = "AllLevelsCompletePopup";

    public const string LevelFailPopup = "LevelFailPopup";
}
