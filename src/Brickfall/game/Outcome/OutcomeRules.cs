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

    /// <summary>
    /// Whether the timer's removal from <paramref name="entity"/> resolves a shot: the hit count has settled on a
    /// level whose bricks are counted. The systems that act on a resolution all ask this.
    /// </summary>
    public static bool ResolvesShot(GameEntity entity, GameContext game) =>
        !entity.hasTimer && entity.hasHitCount && game.levelEntity is { hasCubeCount: true };
}
